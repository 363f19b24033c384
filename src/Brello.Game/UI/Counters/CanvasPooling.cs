/*
 * Reuses effects instead of creating one each time. An effect is free when it is alive and its
 * node is inactive; the getters take the first free one or spawn another, place it and activate
 * it. Nothing is handed back explicitly: hiding an effect returns it to its pool. Calling
 * FirstPooling beforehand only saves spawning during play, as the getters also work on empty
 * pools.
 */
namespace Brello.Game.UI.Counters;

/// <summary>The pools of the interface's effects: flying labels, currency bursts and sparkles. They grow on demand and never shrink.</summary>
public sealed class CanvasPooling : Component
{
    public required Template<UIValueChangeMove> valueChangeMove;
    public required Node valueChangeMoveParent;
    public readonly List<UIValueChangeMove> valueChangeMoves = [];
    /// <summary>
    /// The number made in advance by one pooling call, not a limit on the pool.
    /// </summary>
    public int countValueChange = 5;

    /// <summary>Bursts and sparkles must hide themselves when they end, as that is what frees them.</summary>
    public required Template<Particles> valueEffect;
    public required Node coinEffectParent;
    public readonly List<Particles> valueEffects = [];
    public int valueEffectAmount = 5;

    public required Template<Particles> processEffect;
    public required Node processEffectParent;
    public readonly List<Particles> processEffects = [];
    public int valueProccessEffect = 5;

    /// <summary>
    /// Each call adds to the pools rather than refilling them, so a second one doubles the stock.
    /// </summary>
    public void FirstPooling()
    {
        PoolMoneyEffect();
        PoolValueChangeEffect();
        PoolProcessEffect();
    }

    public void PoolMoneyEffect() => Repeat(valueEffectAmount, SpawnNewMoneyEffect);

    public void PoolValueChangeEffect() => Repeat(countValueChange, SpawnValueChangeEffect);

    public void PoolProcessEffect() => Repeat(valueProccessEffect, SpawnNewProcessEffect);

    public Particles SpawnNewMoneyEffect() => Spawn(valueEffect, coinEffectParent, valueEffects);

    public UIValueChangeMove SpawnValueChangeEffect() => Spawn(valueChangeMove, valueChangeMoveParent, valueChangeMoves);

    public Particles SpawnNewProcessEffect() => Spawn(processEffect, processEffectParent, processEffects);

    /// <summary>An active label, whose <see cref="UIValueChangeMove.DoMove"/> the caller then runs.</summary>
    /// <param name="setasLastSibling">Labels draw above the panels, rather than below.</param>
    public UIValueChangeMove GetValueChangeEffect(Vector3 position, bool setasLastSibling)
    {
        // This moves the whole layer, so labels that are already flying change their depth too.
        Stack(valueChangeMoveParent, setasLastSibling);
        return Activate(FindFree(valueChangeMoves) ?? SpawnValueChangeEffect(), position);
    }

    /// <summary>A burst that flies to the currency's counter on the bar's HUD.</summary>
    public Particles GetMoneyEffect(Vector3 position, ValueType valueType, bool setasLastSibling) =>
        GetMoneyEffectToTarget(position, UIManager.instance.GetValueChangeOnText(valueType)?.pointValueTarget, valueType, setasLastSibling);

    /// <summary>
    /// The caller chooses only where the burst flies; the icon that reacts and the sprite still
    /// follow from valueType.
    /// </summary>
    public Particles GetMoneyEffectToTarget(Vector3 position, Node? target, ValueType valueType, bool setasLastSibling)
    {
        Stack(coinEffectParent, setasLastSibling);
        var burst = Activate(FindFree(valueEffects) ?? SpawnNewMoneyEffect(), position);
        SetValueMoneyEffect(burst, target, valueType);
        return burst;
    }

    public void SetValueMoneyEffect(Particles moneyEffect, Node? target, ValueType valueType)
    {
        var icon = UIManager.instance.GetValueChangeOnText(valueType)?.uiButtonAnim;
        // Assigned even when null, because a reused burst would otherwise run the callback of its
        // previous use.
        moneyEffect.Finished = icon == null ? null : icon.OnActive;
        moneyEffect.Attractor = target;
        // Without a sprite for this currency the burst keeps the one it has.
        moneyEffect.Sprite = ProfileManager.Config.spriteDatatConfig.GetValueSprite(valueType.ToString()) ?? moneyEffect.Sprite;
        // Comes last, so that the burst starts with its callback, target and sprite in place.
        moneyEffect.Play();
    }

    /// <summary>A sparkle, which moves under its target so that it draws with it.</summary>
    public Particles GetProcessEffect(Node target)
    {
        var sparkle = FindFree(processEffects) ?? SpawnNewProcessEffect();
        sparkle.SetActive(false);
        // The sparkle leaves the pool's layer here but stays in the list, so it can be found again
        // under whichever target it last had.
        target.Adopt(sparkle);
        Activate(sparkle, target.Position).Play();
        return sparkle;
    }

    /// <summary>
    /// Entries are not removed from the lists, so those no longer alive have to be passed over
    /// here.
    /// </summary>
    static T? FindFree<T>(List<T> pool) where T : Component => pool.Find(static effect => effect.IsAlive && !effect.Node.IsActive);

    static T Spawn<T>(Template<T> template, Node layer, List<T> pool) where T : Component
    {
        var effect = template();
        // Hidden from the start, so that an effect made in advance counts as free. A getter that
        // spawns one activates it straight away.
        effect.SetActive(false);
        pool.Add(effect);
        return layer.Adopt(effect);
    }

    static T Activate<T>(T effect, Vector3 position) where T : Component
    {
        // Placed before it is shown, so that it does not appear at its previous position.
        effect.Node.Position = position;
        effect.SetActive(true);
        return effect;
    }

    /// <summary>
    /// The largest index stands for the last place, which draws on top; 0 is the first and draws
    /// below.
    /// </summary>
    static void Stack(Node layer, bool onTop) => layer.SetSiblingIndex(onTop ? int.MaxValue : 0);

    /// <summary>
    /// The returned effect can be ignored because Spawn has already put it in its pool. A count of
    /// 0 or less makes nothing.
    /// </summary>
    static void Repeat(int count, Func<Component> spawn)
    {
        for (int i = 0; i < count; i++)
            spawn();
    }
}
