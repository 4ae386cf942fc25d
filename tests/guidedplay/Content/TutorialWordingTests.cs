using System.Text.RegularExpressions;
using Verdance.Platform.Localization;

namespace Verdance.GuidedPlay.Tests.Content;

/// <summary>The game is played with a mouse: the tutorial and the headquarter prompt beside it ask for clicks.</summary>
public sealed partial class TutorialWordingTests
{
    [Fact]
    public void The_tutorial_and_the_headquarter_prompt_ask_for_clicks_never_for_taps()
    {
        var texts = LocalizationData.LoadDefault().translations
            .SelectMany(l => l._keyValuePairs.Where(p => p._key.StartsWith("Tutorial.", StringComparison.Ordinal) || p._key.StartsWith("StartRegion.", StringComparison.Ordinal))
                .Select(p => (Language: l._language, Key: p._key, Text: p._value)))
            .ToList();
        Assert.Contains(texts, t => t is { Language: "English", Key: "Tutorial.PickHeadquarter" });
        Assert.Contains(texts, t => t is { Language: "Russian", Key: "Tutorial.PickHeadquarter" });

        // Russian says «щёлкните» throughout: a word for touching a screen, or a second word for the same click, is a slip.
        var touch = texts.Where(t => (t.Language == "English" ? EnglishTouch() : RussianTouch()).IsMatch(t.Text)).Select(t => $"{t.Language} {t.Key}: {t.Text}");
        Assert.Empty(touch);
    }

    [GeneratedRegex(@"\btap", RegexOptions.IgnoreCase)]
    private static partial Regex EnglishTouch();

    [GeneratedRegex(@"нажм|косн|тапн", RegexOptions.IgnoreCase)]
    private static partial Regex RussianTouch();
}
