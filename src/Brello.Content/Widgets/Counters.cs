namespace Brello.Content.Widgets;

/// <summary>The currency counters, for the HUDs and for any panel in which a currency is spent.</summary>
public static class Counters
{
    public static IEnumerable<ValueType> Currencies => Enum.GetValues<ValueType>().Where(currency => currency != ValueType.None);

    public static Sprite? IconOf(ValueType currency) => GameTables.All.spriteDatatConfig.GetValueSprite(currency.ToString());

    /// <summary>A pill with the currency's icon over its left end and, if it can be bought, a plus button over its right.</summary>
    public static ValueChangeOnText Counter(this IHasNode parent, ValueType currency, float width = 270, bool canBuy = true)
    {
        var parts = new CounterParts(parent, currency, width, 68, canBuy);
        return parts.Root.Add(new ValueChangeOnText
        {
            valueType = currency,
            wrapBar = parts.Bar,
            txtValue = parts.Amount,
            pointValueTarget = parts.Icon.Node,
            uiButtonAnim = parts.Icon,
            btnAddValue = parts.Add,
        });
    }
}

/// <summary>A counter's looks without its behaviour.</summary>
public sealed class CounterParts
{
    public CounterParts(IHasNode parent, ValueType currency, float width, float height, bool canBuy)
    {
        Root = parent.Box($"{currency} counter", width, height + 12).With(new LabelKeepOut());
        Bar = Root.Box("Bar").Fill();
        Bar.Picture(Frames.Card(Theme.Cream, height / 2), width - 20, height + 6).At(10, -3);
        Amount = Bar.Heading("0", 0, 0, height * 0.58f).Fill(height * 1.15f, 8, canBuy ? 62 : 30, 12);
        Amount.Wraps = false;
        Icon = Bar.Picture(Counters.IconOf(currency), height * 1.25f, height * 1.25f).At(Pin.Left, height * 0.55f, 2).Node
            .Add(new UIButtonAnim { vectorScale = new Vector3(1.25f, 1.35f, 1) });
        if (!canBuy)
            return;

        Add = Bar.RoundButton("plus", Theme.Green, 62).At(Pin.Right, -28, 0).Named("Add");
        Add.Sheet(Color.Clear).Fill(-17);
    }

    public RectNode Root { get; }
    public RectNode Bar { get; }
    public Text Amount { get; }
    public UIButtonAnim Icon { get; }
    public Button? Add { get; }
}
