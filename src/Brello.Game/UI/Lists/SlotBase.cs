namespace Brello.Game.UI.Lists;

/// <summary>One reusable row or card of a list: it shows an item and reports a tap on itself.</summary>
public class SlotBase<T> : Component
{
    public Button? btnChooseSlot;
    public required Image icon;

    /// <summary>The slot shows an item of the list's current build.</summary>
    public bool isUsing;

    /// <summary>Set by <see cref="InitData"/>, which a list runs before it shows the slot.</summary>
    public T slotData = default!;
    public Action<SlotBase<T>>? actionCallBack;

    public virtual void SetActionCallBack(Action<SlotBase<T>>? action) => actionCallBack = action;

    public virtual void InitData(T data) => (slotData, isUsing) = (data, true);

    public virtual void OnChoose() => actionCallBack?.Invoke(this);

    protected override void OnStart() => btnChooseSlot?.Clicked += OnChoose;
}
