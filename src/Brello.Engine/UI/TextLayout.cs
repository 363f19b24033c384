/*
 * Turns tagged text into plain characters, a colour for each, and lines that fit a box. The
 * constructor does all the work: it strips the tags once, then breaks the lines again at ever
 * smaller sizes until they fit or the minimum is reached. Text keeps the result for as long as an
 * equal request comes back.
 */
using System.Text;
using System.Text.RegularExpressions;

namespace Brello.Engine.UI;

public readonly record struct TextRequest(string Text, Font Font, float FontSize, float MinFontSize, Vector2 Box, bool Wraps);

/// <summary>A line's characters, as a range of <see cref="TextLayout.Characters"/>, and its width at font size 1.</summary>
public readonly record struct TextLine(int Start, int End, float Width);

/// <summary>A text broken into lines at the largest size that fits its box.</summary>
public sealed partial class TextLayout
{
    public const float LineHeight = 1.14f;

    readonly List<TextLine> lines = [];
    readonly List<Color?> colors = [];

    public TextLayout(TextRequest request)
    {
        Request = request;
        Characters = StripTags(request.Text);
        // Rounding down makes each step at least one whole unit or lands on the minimum, so the
        // loop ends: 36 goes to 34, 32, 30 and on.
        for (FontSize = request.FontSize; ; FontSize = MathF.Max(request.MinFontSize, MathF.Floor(FontSize * 0.95f)))
        {
            // Advances are measured at font size 1, so the box is divided by the size instead of
            // scaling each width.
            BreakLines(request.Wraps ? request.Box.X / FontSize : float.MaxValue);
            // The first line counts 1 and each further one LineHeight: three lines at size 20 are
            // (1 + 2.28) * 20 = 65.6 high. BreakLines adds at least one line, so Max has something
            // to read.
            Size = new Vector2(lines.Max(line => line.Width), 1 + (lines.Count - 1) * LineHeight) * FontSize;
            if (!Overflows || FontSize <= request.MinFontSize)
                break;
        }
    }

    public TextRequest Request { get; }
    public string Characters { get; }
    public IReadOnlyList<TextLine> Lines => lines;

    /// <summary>The tag colour of each character, if it has one.</summary>
    public IReadOnlyList<Color?> Colors => colors;

    public float FontSize { get; }
    public Vector2 Size { get; }

    /// <summary>Too big for its box even at the smallest size. It is still drawn whole.</summary>
    public bool Overflows => Size.X > Request.Box.X + 0.5f || Size.Y > Request.Box.Y + 0.5f;

    [GeneratedRegex("<color=\"?([#\\w]+)\"?>|</color>")]
    private static partial Regex Tag { get; }

    string StripTags(string text)
    {
        // Most texts, such as prices, have no tags at all.
        if (!text.Contains('<'))
        {
            colors.AddRange(Enumerable.Repeat<Color?>(null, text.Length));
            return text;
        }

        var plain = new StringBuilder();
        // The null at the bottom means no tag colour. It is never popped, so a stray closing tag
        // does no harm and Peek has a value.
        var open = new Stack<Color?>([null]);
        int position = 0;
        foreach (Match tag in Tag.Matches(text))
        {
            Take(tag.Index);
            position += tag.Length;
            if (tag.Groups[1].Success)
                open.Push(Color.Parse(tag.Groups[1].Value));
            else if (open.Count > 1)
                open.Pop();
        }
        Take(text.Length);
        return plain.ToString();

        // Copies the text up to the next tag and adds one colour per character, which keeps Colors
        // in step with Characters.
        void Take(int end)
        {
            for (; position < end; position++)
            {
                plain.Append(text[position]);
                colors.Add(open.Peek());
            }
        }
    }

    void BreakLines(float maxWidth)
    {
        lines.Clear();
        int start = 0, space = -1;
        float width = 0, widthAtSpace = 0;
        for (int i = 0; i < Characters.Length; i++)
        {
            char character = Characters[i];
            if (character == '\n')
            {
                // The line break belongs to no line, and two in a row leave an empty line.
                lines.Add(new TextLine(start, i, width));
                (start, space, width) = (i + 1, -1, 0);
                continue;
            }

            if (character == ' ')
                (space, widthAtSpace) = (i, width);
            width += Request.Font.Advance(character);
            // A word wider than the line stays whole, as there is no space after the line's start
            // to break at.
            if (width > maxWidth && space > start)
            {
                // The space is dropped and the rest carried over. If every character is 0.5 wide
                // and the limit is 2, "ab cd" breaks at d: the first line is 1 wide, and 2.5 - 1 -
                // 0.5 = 1 remains for "cd".
                lines.Add(new TextLine(start, space, widthAtSpace));
                (start, width) = (space + 1, width - widthAtSpace - Request.Font.Advance(' '));
            }
        }
        lines.Add(new TextLine(start, Characters.Length, width));
    }
}
