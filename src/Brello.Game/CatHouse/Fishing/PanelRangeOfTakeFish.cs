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
        SetWidth(onTutorial ? FishMaterialType.WoodFish : grade);
        SetPosition();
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
        for (float left = Time.Delta; left > 0 && !stopCursor; left -= LongestStep)
        {
            float step = MathF.Min(left, LongestStep) * speed;
            if (onTutorial)
                MovePointerOnTutorial(step);
            else
                MovePointer(step, failEnd);
        }
    }

    /// <summary>Stands the two pieces of a kind on either side of the middle, and answers where they end.</summary>
    static float Place(RectNode left, RectNode right, float from)
    {
        right.AnchoredPosition = new Vector2(from + right.Size.X / 2, 0);
        left.AnchoredPosition = -right.AnchoredPosition;
        return from + right.Size.X;
    }

    void SetWidth(FishMaterialType grade)
    {
        Size(RangeType.Success, rectSuccess1, rectSuccess2);
        Size(RangeType.Medium, rectMedium1, rectMedium2);
        Size(RangeType.Fail, rectFail1, rectFail2);

        void Size(RangeType zone, RectNode left, RectNode right) =>
            left.Size = right.Size = right.Size with { X = limitRect.Size.X * rangePersentData.GetPersentOfRangeType(grade, zone) / 200 };
    }

    void SetPosition()
    {
        successEnd = Place(rectSuccess1, rectSuccess2, from: 0);
        mediumEnd = Place(rectMedium1, rectMedium2, from: successEnd);
        failEnd = Place(rectFail1, rectFail2, from: mediumEnd);
        CursorX = onTutorial ? 0 : Rng.Game.Range(-failEnd, failEnd);
    }

    /// <summary>The tutorial's cursor never leaves the sure zone.</summary>
    void MovePointerOnTutorial(float step) => MovePointer(step, successEnd / 2);

    /// <summary>A cursor that passes the right end turns back within the same step.</summary>
    void MovePointer(float step, float end)
    {
        if (!moveLeft && CursorX < end)
            CursorX += step;
        moveLeft |= CursorX >= end;
        if (moveLeft && CursorX > -end)
            CursorX -= step;
        moveLeft &= CursorX > -end;
    }
}
