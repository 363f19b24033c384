namespace Brello.Game.CatHouse.Fishing;

/// <summary>The timing bar. A cursor bounces over a sure catch in the middle, an even chance beside it, a miss at the ends.</summary>
public sealed class PanelRangeOfTakeFish : Component
{
    /// <summary>A long frame is cut into steps of at most this, so that the cursor cannot leave the bar.</summary>
    const float LongestStep = 0.02f;

    public required RectNode limitRect;
    public required RectNode rectSuccess1, rectSuccess2, rectFail1, rectFail2, rectMedium1, rectMedium2;
    public required RectNode cursor;

    /// <summary>Canvas units a second.</summary>
    public required float speed;

    public required RangePersentData rangePersentData;
    public FishMaterialType fishMaterailType;
    public bool stopCursor;

    bool moveLeft;
    bool onTutorial;

    /// <summary>How far from the middle each kind of zone ends.</summary>
    float successEnd, mediumEnd, failEnd;

    /// <summary>The kind of zone that the cursor stands in.</summary>
    public RangeType Zone =>
        MathF.Abs(CursorX) <= successEnd ? RangeType.Success : MathF.Abs(CursorX) <= mediumEnd ? RangeType.Medium : RangeType.Fail;

    float CursorX
    {
        get => cursor.AnchoredPosition.X;
        set => cursor.AnchoredPosition = cursor.AnchoredPosition with { X = value };
    }

    public void InitData(FishMaterialType grade, bool onTutorial)
    {
        (fishMaterailType, this.onTutorial) = (grade, onTutorial);
        successEnd = Lay(RangeType.Success, rectSuccess1, rectSuccess2, from: 0);
        mediumEnd = Lay(RangeType.Medium, rectMedium1, rectMedium2, from: successEnd);
        failEnd = Lay(RangeType.Fail, rectFail1, rectFail2, from: mediumEnd);
        CursorX = onTutorial ? 0 : Rng.Game.Range(-failEnd, failEnd);
    }

    public bool GetCurrentPlayerChooseSuccess() => Zone == RangeType.Success || (Zone == RangeType.Medium && Rng.Game.Chance(0.5f));

    /// <summary>Strikes, and answers whether the fish is caught.</summary>
    public bool StopCursor()
    {
        stopCursor = true;
        return GetCurrentPlayerChooseSuccess();
    }

    protected override void OnUpdate()
    {
        // The tutorial's cursor never leaves the sure zone.
        for (float left = Time.Delta; left > 0 && !stopCursor; left -= LongestStep)
            MovePointer(MathF.Min(left, LongestStep) * speed, end: onTutorial ? successEnd / 2 : failEnd);
    }

    void MovePointer(float step, float end)
    {
        if (!moveLeft)
            moveLeft = (CursorX += CursorX < end ? step : 0) >= end;
        if (moveLeft)
            moveLeft = (CursorX -= CursorX > -end ? step : 0) > -end;
    }

    /// <summary>Places the two pieces of a kind on either side of the middle, and answers where they end.</summary>
    float Lay(RangeType zone, RectNode left, RectNode right, float from)
    {
        var grade = onTutorial ? FishMaterialType.WoodFish : fishMaterailType;
        float width = limitRect.Size.X * rangePersentData.GetPersentOfRangeType(grade, zone) / 200;
        (left.Size, right.Size) = (left.Size with { X = width }, right.Size with { X = width });
        right.AnchoredPosition = new Vector2(from + width / 2, 0);
        left.AnchoredPosition = -right.AnchoredPosition;
        return from + width;
    }
}
