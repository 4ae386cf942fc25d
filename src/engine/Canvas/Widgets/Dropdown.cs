/*
 * Lets the user pick one string from a list whose objects are built afresh by Show and thrown away
 * by Hide. OnPointerClick switches between the two, and they share popup, which is non-null just
 * while the list is open. A new index, whether from a clicked row, Value or SetValueWithoutNotify,
 * goes through Set, which clamps it, refreshes the caption and then notifies if asked. Fill the
 * options before choosing an index, because an index is clamped to the options present at that
 * moment.
 */
using System.Numerics;
using R3;

namespace Verdance.Engine.UI;

/// <summary>
/// A control that shows its chosen option and, when clicked, opens the list of options below itself, over everything else.
/// A click on an option chooses it; a click anywhere else closes the list. <see cref="SetValueWithoutNotify"/> chooses
/// quietly.
/// </summary>
public sealed class Dropdown : Selectable, IPointerClickHandler
{
    private readonly Subject<int> changes = new();
    private readonly List<string> options = new();
    private int value;
    private GameObject? popup;

    public Observable<int> OnValueChanged => changes;

    /// <summary>The label that shows the chosen option.</summary>
    public TextBlock? Caption { get; set; }

    public IReadOnlyList<string> Options => options;

    public int Value
    {
        get => value;
        set => Set(value, true);
    }

    public bool IsExpanded => popup is not null;

    public Color ListColor { get; set; } = Color.Hex("#0E2530");

    public Color SelectedColor { get; set; } = new(1f, 1f, 1f, 0.08f);

    public Color TextColor { get; set; } = Color.Hex("#F2F7F4");

    /// <summary>
    /// Read while Show builds the list, so a change made while the list is open appears only at the
    /// next opening.
    /// </summary>
    public float ItemHeight { get; set; } = 44f;

    public float FontSize { get; set; } = 16f;

    public float CornerRadius { get; set; } = 14f;

    /// <summary>The order of the list's own canvas: above the screen's windows.</summary>
    public int ListSortingOrder { get; set; } = 30000;

    public void SetOptions(IEnumerable<string> items)
    {
        options.Clear();
        options.AddRange(items);
        // Keeps the index valid when the new list is shorter: 5 becomes 2 with three options, and
        // 0 with none. Subscribers are not told of this change.
        value = Math.Clamp(value, 0, Math.Max(0, options.Count - 1));
        ShowCaption();
    }

    public void SetValueWithoutNotify(int index) => Set(index, false);

    public void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.Button != MouseButton.Left || !IsActiveAndEnabled || !IsInteractable)
            return;
        if (IsExpanded)
            Hide();
        else
            Show();
    }

    public void Show()
    {
        if (popup is not null || options.Count == 0 || RectTransform()?.Canvas?.RootCanvas is not { } root)
            return;
        var rootRect = root.RectTransform;
        var own = RectTransform()!;
        var bounds = own.WorldRect;
        // Subtracting Rect.Min turns a point measured from the root's pivot into one measured from
        // its lower-left corner, which is where the list is anchored below.
        var corner = rootRect.WorldToLocalPoint(new Vector2(bounds.XMin, bounds.YMin)) - rootRect.Rect.Min;
        var width = own.Rect.Width;

        var layer = Make("Dropdown List", rootRect);
        layer.Stretch();
        Canvas.AddNested(layer.GameObject, ListSortingOrder);

        // Anything outside the list closes it without reaching what lies under it.
        var blocker = Make("Blocker", layer).Stretch();
        blocker.GameObject.AddComponent<Image>().Color = Color.Clear;
        blocker.GameObject.AddComponent<Button>().OnClick.Subscribe(_ => Hide());

        var list = Make("List", layer);
        // The extra 8 leaves 4 units above the first row and 4 below the last. Three rows of 44
        // give 140: they start at 4, 48 and 92 from the top and end at 136.
        var height = options.Count * ItemHeight + 8;
        list.Place(Vector2.Zero, Vector2.Zero, new Vector2(0, 1), corner - new Vector2(0, 4), new Vector2(width, height));
        var body = list.GameObject.AddComponent<RoundedRect>();
        body.Color = ListColor;
        body.CornerRadius = CornerRadius;
        body.EdgeColor = new Color(1f, 1f, 1f, 0.09f);
        body.ShadowColor = new Color(0f, 0f, 0f, 0.45f);
        body.ShadowBlur = 18f;
        for (var i = 0; i < options.Count; i++)
        {
            // A lambda captures the loop variable itself, so without this copy every row would
            // choose options.Count once the loop had ended.
            var index = i;
            var item = Make("Item " + i, list);
            item.Place(new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f, 1), new Vector2(0, -4 - i * ItemHeight), new Vector2(-8, ItemHeight));
            var background = item.GameObject.AddComponent<Image>();
            background.Color = i == value ? SelectedColor : Color.Clear;
            background.CornerRadius = 10;
            var button = item.GameObject.AddComponent<Button>();
            button.Colors = new ColorBlock(Color.White, new Color(1, 1, 1, 1.6f), new Color(1, 1, 1, 0.6f), Color.White);
            // Compares with value when the state changes, not when the row was built, so the
            // chosen row keeps its tint after the pointer leaves.
            button.StateChanged = state => background.Color = state == SelectionState.Highlighted || index == value ? SelectedColor : Color.Clear;
            button.OnClick.Subscribe(_ =>
            {
                // Closing comes first, so subscribers to OnValueChanged find IsExpanded false and
                // may open the list again without having it closed under them. Choosing the
                // current option just closes the list.
                Hide();
                Value = index;
            });
            var label = Make("Label", item).Stretch(12, 0, 12, 0);
            var text = label.GameObject.AddComponent<TextBlock>();
            text.Text = options[i];
            text.FontSize = FontSize;
            text.Color = TextColor;
            text.Alignment = TextAnchor.MiddleLeft;
            text.Wrap = false;
            text.AutoSize = true;
            text.RaycastTarget = false;
        }

        popup = layer.GameObject;
    }

    public void Hide()
    {
        if (popup is null)
            return;
        popup.SetActive(false);
        GameObject.Destroy(popup);
        popup = null;
    }

    /// <summary>
    /// The list hangs under the root canvas rather than under this control, so it would stay on
    /// screen if it were not closed here.
    /// </summary>
    protected override void OnDisable()
    {
        base.OnDisable();
        Hide();
    }

    protected override void OnDestroy()
    {
        Hide();
        changes.OnCompleted();
        changes.Dispose();
    }

    private RectTransform? RectTransform() => Transform as RectTransform;

    private void Set(int index, bool notify)
    {
        // An empty list yields 0. The comparison comes after clamping, so with three options an
        // index of 7 becomes 2 and does nothing if 2 is already chosen.
        index = Math.Clamp(index, 0, Math.Max(0, options.Count - 1));
        if (index == value)
            return;
        value = index;
        // The caption is updated before the notification, so a subscriber that reads it sees the
        // new option.
        ShowCaption();
        if (notify)
            changes.OnNext(value);
    }

    private void ShowCaption()
    {
        // With no options value is 0 and so is the count; the test then avoids an index out of
        // range, and the caption keeps its text.
        if (Caption is not null && value < options.Count)
            Caption.Text = options[value];
    }

    private static RectTransform Make(string name, Transform parent)
    {
        var rect = new RectTransform();
        _ = new GameObject(name, rect);
        rect.SetParent(parent, false);
        return rect;
    }
}
