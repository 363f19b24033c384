namespace Brello.Engine.UI;

/// <summary>A caption that opens a list of options. The row template is a button with a text somewhere in it.</summary>
public sealed class Dropdown(Text caption, RectNode list, Template<Button> row) : Widget, IClickHandler
{
    IReadOnlyList<string> options = [];
    int value;

    public Action<int>? Changed { get; set; }

    public IReadOnlyList<string> Options
    {
        get => options;
        set
        {
            options = value;
            Show(this.value);
        }
    }

    public int Value
    {
        get => value;
        set
        {
            int before = this.value;
            Show(value);
            if (this.value != before)
                Changed?.Invoke(this.value);
        }
    }

    /// <summary>Selects an option, or none for an index outside the list, without raising <see cref="Changed"/>.</summary>
    public void Show(int index)
    {
        value = index;
        caption.Value = options.ElementAtOrDefault(value) ?? "";
    }

    public void OnClick()
    {
        list.SetActive(!list.ActiveSelf);
        foreach (var old in list.Children.ToList())
            old.Destroy();
        if (!list.ActiveSelf)
            return;

        Node.BringToFront();
        foreach (var (index, option) in options.Index())
        {
            var button = row.Spawn(list);
            button.Node.Find<Text>()!.Value = option;
            button.Clicked = () =>
            {
                list.SetActive(false);
                Value = index;
            };
        }
    }

    protected override void OnEnable() => list.SetActive(false);
}
