/*
 * Fills a problem's sheet with its name, sign, description and a row of the elements it
 * influences. Initialize can run again on the same sheet with other settings: it overwrites the
 * texts and clears the old element entries before adding new ones. EcoElementSignWithText builds
 * one such entry and needs no widget instance.
 */
using Verdance.Engine;
using Verdance.Engine.Container;
using Verdance.Engine.UI;
using Verdance.Engine.UI.Kit;
using Verdance.Model.Settings;
using Verdance.Platform.Localization;
using Verdance.UI.Framework;

namespace Verdance.UI.Ecology;

/// <summary>What an eco problem is and which elements it wears down, at the head of its tooltip.</summary>
public sealed class EcoProblemInfoWidget : PanelPresenter, KiroEcs.Iinitializable
{
    private LocalizationService localization = null!;
    private EcoProblemSettings? settings;

    public TextBlock title { get; set; } = null!;

    public Image thumbnail { get; set; } = null!;

    public TextBlock description { get; set; } = null!;

    public Transform ecoElementItemsRoot { get; set; } = null!;

    [Inject]
    public void Construct(LocalizationService localization, [Inject(Optional = true)] EcoProblemSettings? settings)
    {
        this.localization = localization;
        this.settings = settings;
    }

    public void Initialize()
    {
        if (settings is null)
            return;
        title.Text = localization.Title(settings);
        // Only the sprite is set, so the sign keeps the colour its template gave it.
        thumbnail.Sprite = EcoTexts.Sprite(settings);
        description.Text = settings.Description.Length > 0 ? localization.Localize(settings.Description) : "";
        localization.UpdateFontAsset(title);
        localization.UpdateFontAsset(description);
        // Counting down keeps the remaining indexes valid, because each pass takes a child out of
        // the root.
        for (var i = ecoElementItemsRoot.ChildCount - 1; i >= 0; i--)
        {
            var child = ecoElementItemsRoot.GetChild(i).GameObject;
            // Detaching removes the old entry from the row at once, without depending on when
            // Destroy takes effect.
            child.Transform.SetParent(null, false);
            GameObject.Destroy(child);
        }

        foreach (var influence in settings.Influences)
        {
            // An influence that names no element is skipped, as it has neither sign nor title to
            // show.
            if (influence.Element is { } element)
                EcoElementSignWithText(ecoElementItemsRoot, element, localization.Title(element));
        }
    }

    /// <summary>An element's sign in its colour with a text beside it.</summary>
    public static RectTransform EcoElementSignWithText(Transform parent, EcoElementSettings element, string text) => new Row
    {
        Name = "EcoElementSignWithText",
        Spacing = 6,
        Children =
        {
            new Picture(EcoTexts.Sprite(element), EcoTexts.Color(element)) { Name = "Sign", Size = (18, 18) },
            new Label(text, 15) { Name = "Text", Wrap = false },
        },
    }.Build(parent);
}
