/*
 * A click on the control toggles the list, and opening it rebuilds every row from the item
 * template, so the rows follow the options as they are at that moment. Each row's button listener
 * hands its index to Set and then hides the list. Set stores the index, refreshes the caption
 * through Show and raises OnValueChanged only when asked to notify.
 */
using Merrowin.Platform.Scenes;

namespace Merrowin.Platform.Canvas;

/// <summary>
/// Shows its chosen option; a click opens a list of all options made from the item template, and picking one
/// closes the list and tells the listeners.
/// </summary>
public sealed class Dropdown : Selectable, IPointerClickHandler
{
    internal TextLabel? caption;
    internal RectTransform? list;

    /// <summary>Builds one option's row: a button, with the option's text put into its first label.</summary>
    internal Template? itemTemplate;

    internal List<string> options = [];
    internal int value;

    public TextLabel? Caption
    {
        get => caption;
        set => caption = value;
    }

    public RectTransform? List
    {
        get => list;
        set => list = value;
    }

    public Template? ItemTemplate
    {
        get => itemTemplate;
        set => itemTemplate = value;
    }

    public UiEvent<int> OnValueChanged { get; } = new();

    public IReadOnlyList<string> Options => options;

    public bool IsExpanded => list?.Object.ActiveSelf == true;

    public int Value
    {
        get => value;
        set => Set(value, notify: true);
    }

    public void SetOptions(IEnumerable<string> names)
    {
        options = [.. names];
        // Keeps the choice inside the new options without telling listeners: a value of 5 with
        // three options becomes 2. An empty list gives 0, since the inner Max stops the upper
        // bound falling to -1.
        Set(Math.Clamp(value, 0, Math.Max(0, options.Count - 1)), notify: false);
        Show();
    }

    public void OnPointerClick(PointerEventData e)
    {
        if (!IsInteractable() || list is null)
            return;
        if (IsExpanded)
            Hide();
        else
            Expand();
    }

    protected internal override void OnCreated()
    {
        list?.Object.SetActive(false);
        Show();
    }

    void Expand()
    {
        if (list is null || itemTemplate is null)
            return;
        // Iterates over a copy, so destroying a row cannot disturb the loop if it changes the
        // child list.
        foreach (var child in list.Transform.Children.ToArray())
            child.Object.Destroy();
        for (var i = 0; i < options.Count; i++)
        {
            // A for loop has one variable for all its passes, so a listener capturing i would
            // later read options.Count; each row needs its own copy.
            var index = i;
            var item = itemTemplate.Build();
            // The template must contain a label, though it may be inactive.
            item.GetInChildren<TextLabel>(includeInactive: true)!.Text = options[i];
            item.Get<Button>()?.OnClick.AddListener(() =>
            {
                Set(index, notify: true);
                Hide();
            });
            list.Object.AddChild(item);
        }
        list.Object.SetActive(true);
    }

    void Hide() => list?.Object.SetActive(false);

    void Set(int v, bool notify)
    {
        // The caption is compared too, so an unchanged index still refreshes when the option text
        // behind it has changed.
        if (v == value && caption?.Text == CaptionOf(v))
            return;
        value = v;
        Show();
        if (notify)
            OnValueChanged.Invoke(v);
    }

    void Show()
    {
        if (caption is not null)
            caption.Text = CaptionOf(value);
    }

    /// <summary>
    /// An index outside the options, such as 0 when there are none, reads as empty text.
    /// </summary>
    string CaptionOf(int v) => v >= 0 && v < options.Count ? options[v] : "";
}
