using Verdance.Engine;
using Verdance.Engine.UI;
using Verdance.Engine.UI.Kit;
using Verdance.UI.Framework;
using Verdance.UI.Lobby;
using Verdance.UI.Texts;

namespace Verdance.UI.Difficulty;

/// <summary>The stand-in level choice: one play button.</summary>
public static class DifficultyTemplates
{
    public static WindowPresenter ChooseDifficulty(Transform parent)
    {
        var (title, close, play, playLabel) = (new Ref<TextBlock>(), new Ref<Button>(), new Ref<Button>(), new Ref<TextBlock>());
        var window = LobbyPopupTemplate.Build<ChooseDifficultyWindow>(parent, "ChooseDifficultyWindow", (480, 220), title, close, new Spacer(8),
            LobbyPopupTemplate.Buttons(new TextButton("", "play") { Ref = play, LabelRef = playLabel }));
        window.playButton = play.Value;
        window.closeButton = close.Value;
        window.GameObject.AddComponent<LocalizedKeys>().Add(title.Value, "Scenarios.Title").Add(playLabel.Value, "Scenarios.Play");
        return window;
    }
}
