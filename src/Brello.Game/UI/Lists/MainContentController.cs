namespace Brello.Game.UI.Lists;

/// <summary>A scrolling list with one slot for each item. Slots are reused in order and never destroyed.</summary>
public class MainContentController<T> : Component
{
    public readonly List<SlotBase<T>> slots = [];
    public List<T> datas = [];
    public required Template<SlotBase<T>> slotPref;
    public required ScrollView myScroll;
    public required Node slotParent;

    /// <summary>How many slots the last build filled. They are the first ones.</summary>
    public int currentSlotActive;
    public Action<SlotBase<T>>? actionCallBack;

    public IEnumerable<SlotBase<T>> ActiveSlots => slots.Take(currentSlotActive);

    public virtual void SetActionCallBack(Action<SlotBase<T>>? action) => actionCallBack = action;

    /// <summary>Keeps the list itself, not a copy.</summary>
    public virtual void SetData(List<T> items) => datas = items;

    public virtual void ReloadData()
    {
        myScroll.NormalizedPosition = myScroll.IsHorizontal ? 0 : 1;
        foreach (var slot in slots)
            slot.isUsing = false;
        InitSlot();
    }

    public virtual void InitSlot()
    {
        if (datas.Count == 0)
            Log.Info("Data null!");

        currentSlotActive = 0;
        foreach (var item in datas)
        {
            var slot = GetFreeSlot() ?? AddSlot();
            slot.SetActionCallBack(OnChooseSlot);
            slot.InitData(item);
            slot.SetActive(true);
            currentSlotActive++;
        }
        DeactiveSlot();
    }

    public virtual SlotBase<T>? GetFreeSlot() => slots.Skip(currentSlotActive).FirstOrDefault(slot => !slot.isUsing);

    /// <summary>Makes up to <paramref name="atMost"/> more hidden slots towards <paramref name="count"/>, so that a first filling
    /// need not build them; false once there are enough.</summary>
    public bool Reserve(int count, int atMost)
    {
        for (int i = 0; i < atMost && slots.Count < count; i++)
            AddSlot().SetActive(false);
        return slots.Count < count;
    }

    public virtual void DeactiveSlot()
    {
        foreach (var slot in slots.Skip(currentSlotActive))
            slot.SetActive(false);
    }

    public virtual void OnChooseSlot(SlotBase<T> slot) => actionCallBack?.Invoke(slot);

    protected SlotBase<T> AddSlot()
    {
        var slot = slotPref.Spawn(slotParent);
        slots.Add(slot);
        return slot;
    }
}
