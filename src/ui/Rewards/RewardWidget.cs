/*
 * Presents one reward as a card that can be picked. Construct only stores what is injected, and
 * Initialize, which must follow it, subscribes to the selection and fills in text, picture, tone
 * and sound. A click writes this card's reward into the injected selection property, and the card
 * grows or shrinks by comparing that property's value with its own reward, so it never changes its
 * look directly from the click. Text, picture and tone each ask the statistics service for the
 * current target, and each falls back to the reward's own data when there is no target.
 */
using System.Globalization;
using Kiro;
using KiroEcs;
using R3;
using Verdance.Engine;
using Verdance.Engine.Container;
using Verdance.Engine.Tweens;
using Verdance.Engine.UI;
using Verdance.Model.Settings;
using Verdance.Platform.Localization;
using Verdance.Platform.Sound;
using Verdance.Simulation.Ecology;
using Verdance.Simulation.Projects;
using Verdance.Simulation.Statistics;
using Verdance.Toolkit;
using Verdance.UI.Framework;

namespace Verdance.UI.Rewards;

/// <summary>
/// One reward card of the lootbox. Its text names what the reward would do now (the weakest region, the most needed project
/// or squad), its picture and tone follow that choice, and the chosen card grows and shows a check mark.
/// </summary>
public sealed class RewardWidget : PanelPresenter, Iinitializable
{
    /// <summary>
    /// The nullable services are optional, and the card works without them: no sound is played and
    /// colours come from the theme. Those marked null! must have been set by Construct before
    /// anything else is called.
    /// </summary>
    private CoreUISettings? uISettings;
    private SoundService? soundService;
    private CoreSoundSettings? coreSoundSettings;
    private EcoStatisticsService ecoStatisticsService = null!;
    private LocalizationService localizationService = null!;
    private AudioSource? audioSource;
    private RewardSettings settings = null!;
    /// <summary>
    /// Handed in from outside, so the card ends only its own subscription and leaves the property
    /// alone.
    /// </summary>
    private ReactiveProperty<RewardSettings?> selected = null!;
    private bool isReadonly;
    /// <summary>
    /// The running scale tween, kept so that a new choice can stop it.
    /// </summary>
    private Tween? scale;

    /// <summary>
    /// Sets the length of both the scale change and the opening flash.
    /// </summary>
    public float transitionDuration { get; set; } = 0.3f;

    public Ease transitionEase { get; set; } = Ease.OutCubic;

    /// <summary>
    /// Scale factor of the chosen card; any other returns to 1.
    /// </summary>
    public float selectedSize { get; set; } = 1.08f;

    public Color initiativePointsColor { get; set; } = Engine.UI.Kit.Theme.Initiative;

    public Color loyaltyPointsColor { get; set; } = Engine.UI.Kit.Theme.Social;

    /// <summary>
    /// Applied to initiative and element amounts only; the loyalty amount keeps the size of the
    /// surrounding text.
    /// </summary>
    public int infoFontSize { get; set; } = 22;

    public Image[] colorizableImages { get; set; } = [];

    public TextBlock description { get; set; } = null!;

    public Image illustration { get; set; } = null!;

    public Button clickHandler { get; set; } = null!;

    public Image fadeInOverlay { get; set; } = null!;

    public GameObject selectionCheckMark { get; set; } = null!;

    /// <summary>
    /// The card's sound source is its stack's, handed by the window and never one of the scene's by type: those include the
    /// music, which a card's sound would cut off. A card without one plays on the interface source.
    /// </summary>
    public const string StackSound = "RewardStack";

    /// <summary>
    /// Null until Construct has run, although the type says otherwise.
    /// </summary>
    public RewardSettings Reward => settings;

    public bool IsReadonly => isReadonly;

    [Inject]
    public void Construct(RewardSettings settings, ReactiveProperty<RewardSettings?> selected, bool isReadonly, EcoStatisticsService ecoStatisticsService,
        LocalizationService localizationService, [Inject(Id = StackSound, Optional = true)] AudioSource? audioSource, [Inject(Optional = true)] CoreUISettings? uISettings,
        [Inject(Optional = true)] SoundService? soundService, [Inject(Optional = true)] CoreSoundSettings? coreSoundSettings)
    {
        this.settings = settings;
        this.selected = selected;
        this.isReadonly = isReadonly;
        this.ecoStatisticsService = ecoStatisticsService;
        this.localizationService = localizationService;
        this.audioSource = audioSource;
        this.uISettings = uISettings;
        this.soundService = soundService;
        this.coreSoundSettings = coreSoundSettings;
    }

    public void Initialize()
    {
        var life = disposables.Lifecycle;
        // A read-only card takes no clicks but still follows the selection below.
        clickHandler.Interactable = !isReadonly;
        // A click on the chosen card writes the same reward again, so clicking cannot clear the
        // choice.
        clickHandler.OnClick.Subscribe(_ => selected.Value = settings).AddTo(life);
        // A ReactiveProperty sends its current value on subscribing, so this runs at once and a
        // card whose reward is already chosen starts growing straight away.
        selected.Subscribe(choice =>
        {
            // Compared by reference: two rewards with equal contents stay separate choices, while
            // one instance shown on two cards would mark both.
            var mine = ReferenceEquals(choice, settings);
            // Without this the old and new tweens would both write the scale.
            scale?.Kill();
            var to = mine ? selectedSize : 1f;
            // Starts from the present scale, so a change of choice halfway, say at 1.04, continues
            // from there without a jump. The target lets OnDestroy find the tween.
            scale = Runtime.Current.Tweens.To(() => Transform.LocalScale.X, s => Transform.LocalScale = new System.Numerics.Vector3(s, s, 1), to, transitionDuration)
                .SetEase(transitionEase).SetTarget(this);
            selectionCheckMark.SetActive(mine);
        }).AddTo(life);
        // The overlay starts opaque white and fades to white with zero alpha, which uncovers the
        // card as a flash.
        fadeInOverlay.Color = Color.White;
        Runtime.Current.Tweens.To(() => fadeInOverlay.Color, c => fadeInOverlay.Color = c, new Color(1, 1, 1, 0), transitionDuration).SetTarget(this);
        description.Text = SetDescription(settings);
        // With no picture from the target or the reward, the sprite already on the image stays.
        if (GetIllustration(settings) is { } picture)
            illustration.Sprite = picture;
        Colorize();
        soundService?.PlaySound(coreSoundSettings?.RewardItemShowup, audioSource);
    }

    /// <summary>
    /// Returns the text and assigns nothing, despite the name. Tokens such as &lt;Region&gt; are
    /// replaced literally, a token missing from the text is skipped, and abilities not listed leave
    /// the localized text as it is.
    /// </summary>
    public string SetDescription(RewardSettings reward)
    {
        var text = localizationService.Localize(reward.Description);
        try
        {
            switch (reward.Ability)
            {
                case AddInitiativeAbility add:
                    // With a value of 50 and the default size the token becomes
                    // <size=22><color=#…>50</color></size>.
                    text = text.Replace("<Initiative>", Size(Colour(add.Value.ToString(CultureInfo.InvariantCulture), initiativePointsColor)), StringComparison.Ordinal);
                    break;
                case AddLoyaltyToRelevantRegionAbility loyalty:
                    // The amount goes in before the region is looked up, so if that lookup throws,
                    // the loyalty figure is kept and only <Region> stays unreplaced.
                    text = text.Replace("<Loyalty>", Colour(loyalty.Value.ToString(CultureInfo.InvariantCulture), loyaltyPointsColor), StringComparison.Ordinal);
                    text = text.Replace("<Region>", LowestRegionName(), StringComparison.Ordinal);
                    break;
                case GiveEcoUnitAbility:
                    // The enum name serves twice: Earth gives the key "Direction.Earth" and the
                    // palette entry "Earth".
                    var direction = MovableDirection();
                    text = text.Replace("<Direction>", Colour(localizationService.Localize("Direction." + direction), DirectionColor(direction.ToString())), StringComparison.Ordinal);
                    break;
                case ImplementRelevantEcoProjectAbility:
                    var project = ecoStatisticsService.GetMostRelevantEcoProject();
                    text = text.Replace("<Project>", localizationService.Localize(project is { HasTitle: true } ? project.Title.Value ?? "" : ""), StringComparison.Ordinal);
                    break;
                case IncreaseRelevantEcoElementAbility increase:
                    // Looked up before any replacement, so when there is no region the text keeps
                    // all its tokens. An element without settings gives null, which leads to an
                    // empty key and a tone based on white.
                    var element = LowestElement();
                    text = text.Replace("<Element>", localizationService.Localize(ElementKey(element)), StringComparison.Ordinal);
                    var tone = (element?.Color ?? Color.White).ChangeBrightness(0.5f);
                    text = text.Replace("<Value>", Size(Colour(increase.Value.ToString(CultureInfo.InvariantCulture), tone)), StringComparison.Ordinal);
                    text = text.Replace("<Region>", LowestRegionName(), StringComparison.Ordinal);
                    break;
            }
        }
        catch (InvalidOperationException e)
        {
            // A world without regions or problems has nothing to name; the reward's own text still reads.
            Log.Warning("A reward text could not name its target: " + e.Message);
        }

        return text;
    }

    /// <summary>
    /// Prefers the picture of the project or element the reward would act on, and may return null
    /// if the reward has none either.
    /// </summary>
    public Sprite? GetIllustration(RewardSettings reward)
    {
        try
        {
            switch (reward.Ability)
            {
                case ImplementRelevantEcoProjectAbility:
                    if (ecoStatisticsService.GetMostRelevantEcoProject() is { HasSprite: true } project && project.Sprite.Value is { } sprite)
                        return sprite;
                    break;
                case IncreaseRelevantEcoElementAbility:
                    if (LowestElement()?.Sprite is { } elementSprite)
                        return elementSprite;
                    break;
            }
        }
        catch (InvalidOperationException)
        {
            // A world without regions has no target to picture; the reward's own illustration stands.
        }

        return reward.Illustration;
    }

    public void Colorize()
    {
        // Each image keeps its own brightness and transparency and takes the tone's hue and saturation.
        var tone = Tone();
        // The tone is worked out once before the loop, so the images share it and the service is
        // not asked for each of them.
        foreach (var image in colorizableImages)
            image.Color = image.Color.Colorize(image.Color.SetHueAndSaturationAs(tone));

        Color Tone()
        {
            try
            {
                switch (settings.Ability)
                {
                    case ImplementRelevantEcoProjectAbility:
                        // Expects a project found here to carry EcoProjectSettings; without them
                        // this throws a NullReferenceException, which the catch below does not
                        // handle.
                        if (ecoStatisticsService.GetMostRelevantEcoProject() is { } project)
                            return DirectionColor(project.Settings<EcoProjectSettings>()!.Direction.ToString());
                        break;
                    case IncreaseRelevantEcoElementAbility:
                        if (LowestElement() is { } element)
                            return element.Color;
                        break;
                }
            }
            catch (InvalidOperationException)
            {
                // A world without regions has no target to take a tone from; the reward's own tone stands.
            }

            return settings.Tone;
        }
    }

    /// <summary>A card goes with its stack when the window hides; its scale and flash stop with it.</summary>
    protected override void OnDestroy()
    {
        base.OnDestroy();
        // CurrentOrNull lets a card be destroyed when no runtime exists any more.
        Runtime.CurrentOrNull?.Tweens.KillByTarget(this);
    }

    private static string Colour(string text, Color color) => "<color=#" + ColorElementExtensions.Hex(color) + ">" + text + "</color>";

    private string Size(string text) => string.Format(CultureInfo.InvariantCulture, "<size={0}>{1}</size>", infoFontSize, text);

    /// <summary>
    /// A region without a name yields the bare key "Region.". An InvalidOperationException from the
    /// lookup passes to SetDescription, which catches it.
    /// </summary>
    private string LowestRegionName()
    {
        var region = ecoStatisticsService.GetLowestRegion();
        return localizationService.Localize("Region." + (region.HasRegionName ? region.RegionName.Value : ""));
    }

    /// <summary>
    /// Null if the element has no such settings. Exceptions from the lookup are left to the
    /// callers, each of which catches InvalidOperationException.
    /// </summary>
    private EcoElementSettings? LowestElement() => ecoStatisticsService.GetLowestRegion().GetLowestElement().Settings<EcoElementSettings>();

    /// <summary>
    /// Finding no project is not an exception here: it is logged and Earth is returned, so the text
    /// still names a direction.
    /// </summary>
    private EcoDirections MovableDirection()
    {
        if (ecoStatisticsService.TryGetMostRelevantMovableProject(out var project) && project is not null)
            return project.Settings<EcoProjectSettings>()!.Direction.ToEcoDirection();
        Log.Error("There should be a relevant movable project to display");
        return EcoDirections.Earth;
    }

    /// <summary>
    /// The theme's colour is used when the settings, their colour sets or the direction palette is
    /// missing.
    /// </summary>
    private Color DirectionColor(string name) =>
        uISettings?.ColorSets?.EcoDirections is { } palette ? palette.Get(name) : Engine.UI.Kit.Theme.Direction(name);

    /// <summary>
    /// The element's own title is used as the key if it has one; otherwise a name such as Water
    /// gives "EcoElement.Water".
    /// </summary>
    private static string ElementKey(EcoElementSettings? element) =>
        element is null ? "" : element.Title.Length > 0 ? element.Title : "EcoElement." + element.Name;
}
