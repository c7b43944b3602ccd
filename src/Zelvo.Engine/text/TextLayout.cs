namespace Zelvo.Engine;

/// <summary>A piece of one line in one look. <paramref name="X"/> counts from the line's start.</summary>
public readonly record struct TextRun(string Text, FontStyle Font, Color? Color, bool Underline, string? Link, float X, float Width);

/// <summary>One line: <paramref name="Top"/> and <paramref name="Baseline"/> count down from the top of the text.</summary>
public sealed record TextLine(IReadOnlyList<TextRun> Runs, float Width, float Top, float Height, float Baseline);

/// <summary>
/// Text broken into lines: at spaces and after hyphens, and at every "\n"; never inside a word. A word longer than a line
/// stands on a line of its own and runs past the width, which <see cref="WordOverflows"/> reports, so that whoever lays
/// the text out can give it room or a smaller size. Spaces where a line breaks are dropped. Icon characters are measured as
/// one em each, without the shaper.
/// </summary>
public sealed class TextLayout
{
    public static readonly TextLayout Empty = new([], false);

    TextLayout(List<TextLine> lines, bool wordOverflows)
    {
        Lines = lines;
        WordOverflows = wordOverflows;
        foreach (var line in lines)
            Width = MathF.Max(Width, line.Width);

        Height = lines is [.., var last] ? last.Top + last.Height : 0;
    }

    public IReadOnlyList<TextLine> Lines { get; }

    /// <summary>The widest line.</summary>
    public float Width { get; }

    public float Height { get; }

    /// <summary>Whether a word is longer than a line, and so runs past the width it was wrapped at.</summary>
    public bool WordOverflows { get; }

    /// <param name="maxWidth">Infinity for no wrapping.</param>
    /// <param name="lineSpacing">A factor of each line's natural height.</param>
    public static TextLayout Create(IReadOnlyList<TextSpan> spans, float maxWidth, float lineSpacing, ITextShaper shaper) =>
        spans.Count == 0 ? Empty : new Breaker(spans, [maxWidth], lineSpacing, shaper).Run();

    static float Measure(ReadOnlySpan<char> text, FontStyle font, ITextShaper shaper) =>
        font.IsIcon ? text.Length * font.Size : shaper.MeasureWidth(text, font);

    static FontMetrics Metrics(FontStyle font, ITextShaper shaper) =>
        font.IsIcon ? IconFace.Metrics(font.Size) : shaper.GetMetrics(font);

    /// <summary>
    /// Keeps the lines that fit into <paramref name="maxHeight"/> (at least one) and ends the last kept line, or any line wider
    /// than <paramref name="maxWidth"/>, with an ellipsis so that it fits.
    /// </summary>
    public TextLayout Ellipsized(float maxWidth, float maxHeight, ITextShaper shaper)
    {
        var kept = Lines.Count;
        while (kept > 1 && Lines[kept - 1].Top + Lines[kept - 1].Height > maxHeight + Breaker.Tolerance)
            kept--;

        if (kept == Lines.Count && Width <= maxWidth + Breaker.Tolerance)
            return this;

        List<TextLine> lines = [];
        for (var i = 0; i < kept; i++)
        {
            var cut = i == kept - 1 && kept < Lines.Count;
            lines.Add(cut || Lines[i].Width > maxWidth + Breaker.Tolerance ? Truncated(Lines[i], maxWidth, shaper) : Lines[i]);
        }

        return new(lines, WordOverflows);
    }

    /// <summary>
    /// Each paragraph (text between "\n") at the narrowest width, down to <paramref name="maxWidth"/> x
    /// <paramref name="shortest"/>, at which it keeps its number of lines, so that no last line is left with a word or two
    /// under full ones. A paragraph of one line stays as it is.
    /// </summary>
    public static TextLayout Balanced(IReadOnlyList<TextSpan> spans, float maxWidth, float lineSpacing, ITextShaper shaper, float shortest = 0.6f)
    {
        var full = Create(spans, maxWidth, lineSpacing, shaper);
        if (full.Lines.Count < 2 || full.WordOverflows || !float.IsFinite(maxWidth))
            return full;

        float[] widths = [.. Paragraphs(spans).Select(paragraph => Narrowest(paragraph, maxWidth, shortest, shaper))];
        return new Breaker(spans, widths, lineSpacing, shaper).Run();
    }

    /// <summary>The narrowest width that keeps the paragraph's number of lines, found by halving.</summary>
    static float Narrowest(IReadOnlyList<TextSpan> paragraph, float maxWidth, float shortest, ITextShaper shaper)
    {
        var lines = Create(paragraph, maxWidth, 1, shaper).Lines.Count;
        if (lines < 2)
            return maxWidth;

        var (low, high) = (maxWidth * shortest, maxWidth);
        for (var step = 0; step < 10; step++)
        {
            var middle = (low + high) / 2;
            var tried = Create(paragraph, middle, 1, shaper);
            if (tried.Lines.Count == lines && !tried.WordOverflows)
                high = middle;
            else
                low = middle;
        }

        return high;
    }

    /// <summary>The spans of each paragraph, split at every "\n".</summary>
    static List<List<TextSpan>> Paragraphs(IReadOnlyList<TextSpan> spans)
    {
        List<List<TextSpan>> paragraphs = [[]];
        foreach (var span in spans)
        {
            var parts = span.Text.Split('\n');
            for (var i = 0; i < parts.Length; i++)
            {
                if (i > 0)
                    paragraphs.Add([]);

                if (parts[i].Length > 0)
                    paragraphs[^1].Add(span with { Text = parts[i] });
            }
        }

        return paragraphs;
    }

    static TextLine Truncated(TextLine line, float maxWidth, ITextShaper shaper)
    {
        const string ellipsis = "…";
        List<TextRun> runs = [.. line.Runs];
        while (runs.Count > 0)
        {
            var last = runs[^1];
            var text = last.Text.TrimEnd();
            var width = Measure(text + ellipsis, last.Font, shaper);
            if (last.X + width <= maxWidth + Breaker.Tolerance || (runs.Count == 1 && text.Length == 0))
            {
                runs[^1] = last with { Text = text + ellipsis, Width = width };
                break;
            }

            runs[^1] = last with { Text = text.Length > 0 ? text[..^1] : text };
            if (text.Length == 0)
                runs.RemoveAt(runs.Count - 1);
        }

        return line with { Runs = runs, Width = runs is [.., var end] ? end.X + end.Width : 0 };
    }

    enum PieceKind { Word, Space, Newline }

    /// <summary>Part of one span between two places where a line may break, or that joins the word before it.</summary>
    readonly record struct Piece(int Span, int Start, int Length, PieceKind Kind, float Width, bool JoinsPrevious);

    /// <summary>A placed stretch of one span on the line being filled.</summary>
    record struct Placed(int Span, int Start, int Length);

    /// <param name="widths">The width of each paragraph; the last holds for any paragraph beyond.</param>
    sealed class Breaker(IReadOnlyList<TextSpan> spans, IReadOnlyList<float> widths, float lineSpacing, ITextShaper shaper)
    {
        public const float Tolerance = 1e-3f;

        readonly List<Piece> pieces = [];
        readonly List<Placed> line = [];
        readonly List<TextLine> lines = [];
        float x;
        float top;
        bool lineHasWord;
        bool wordOverflows;
        int paragraph;

        float LineWidth => widths[Math.Min(paragraph, widths.Count - 1)];

        bool Wraps => float.IsFinite(LineWidth);

        public TextLayout Run()
        {
            Split();
            var lastSpan = spans.Count - 1;
            for (var i = 0; i < pieces.Count;)
            {
                var piece = pieces[i];
                lastSpan = piece.Span;
                if (piece.Kind == PieceKind.Newline)
                {
                    FinishLine(piece.Span);
                    paragraph++;
                    i++;
                    continue;
                }

                var end = WordEnd(i);
                PlaceWord(i, end);
                i = end;
            }

            if (line.Count > 0 || pieces is [.., { Kind: PieceKind.Newline }])
                FinishLine(lastSpan);

            return new(lines, wordOverflows);
        }

        /// <summary>The end of the spaces from <paramref name="start"/> and the word after them.</summary>
        int WordEnd(int start)
        {
            var end = start;
            while (end < pieces.Count && pieces[end].Kind == PieceKind.Space)
                end++;

            if (end < pieces.Count && pieces[end].Kind == PieceKind.Word)
            {
                end++;
                while (end < pieces.Count && pieces[end].JoinsPrevious)
                    end++;
            }

            return end;
        }

        void PlaceWord(int start, int end)
        {
            var wordStart = start;
            var spaceWidth = 0f;
            for (; wordStart < end && pieces[wordStart].Kind == PieceKind.Space; wordStart++)
                spaceWidth += pieces[wordStart].Width;

            var wordWidth = 0f;
            for (var i = wordStart; i < end; i++)
                wordWidth += pieces[i].Width;

            if (wordStart == end)
                return;

            if (Wraps && lineHasWord && x + spaceWidth + wordWidth > LineWidth + Tolerance)
            {
                FinishLine(pieces[wordStart].Span);
                start = wordStart;
            }

            for (var i = start; i < end; i++)
                Place(pieces[i]);

            wordOverflows |= Wraps && x > LineWidth + Tolerance;
            lineHasWord = true;
        }

        void Place(Piece piece)
        {
            x += piece.Width;
            if (line is [.., var last] && last.Span == piece.Span && last.Start + last.Length == piece.Start)
                line[^1] = last with { Length = last.Length + piece.Length };
            else
                line.Add(new(piece.Span, piece.Start, piece.Length));
        }

        void FinishLine(int spanForEmptyLine)
        {
            List<TextRun> runs = new(line.Count);
            var (ascent, descent, height, width) = (0f, 0f, 0f, 0f);
            foreach (var placed in line)
            {
                var span = spans[placed.Span];
                var text = span.Text.Substring(placed.Start, placed.Length);
                var runWidth = Measure(text, span.Font, shaper);
                runs.Add(new(text, span.Font, span.Color, span.Underline, span.Link, width, runWidth));
                width += runWidth;
                Grow(Metrics(span.Font, shaper));
            }

            if (line.Count == 0)
                Grow(Metrics(spans[spanForEmptyLine].Font, shaper));

            // A run measured whole can come out narrower than its words and spaces added up, as the breaker adds them; the
            // line claims the wider of the two, so that wrapping at its own width keeps it on one line.
            var box = height * lineSpacing;
            lines.Add(new(runs, MathF.Max(width, x), top, box, top + (box - ascent - descent) / 2 + ascent));
            top += box;
            (x, lineHasWord) = (0, false);
            line.Clear();

            void Grow(FontMetrics metrics) =>
                (ascent, descent, height) = (MathF.Max(ascent, metrics.Ascent), MathF.Max(descent, metrics.Descent), MathF.Max(height, metrics.LineHeight));
        }

        void Split()
        {
            for (var s = 0; s < spans.Count; s++)
            {
                var (text, font) = (spans[s].Text, spans[s].Font);
                for (var i = 0; i < text.Length;)
                {
                    var kind = text[i] switch { '\n' => PieceKind.Newline, ' ' or '\t' => PieceKind.Space, _ => PieceKind.Word };
                    var end = kind == PieceKind.Newline ? i + 1 : PieceEnd(text, i, kind);
                    var joins = kind == PieceKind.Word && pieces is [.., { Kind: PieceKind.Word } before] && !EndsInBreak(before);
                    var width = kind == PieceKind.Newline ? 0 : Measure(text.AsSpan(i, end - i), font, shaper);
                    pieces.Add(new(s, i, end - i, kind, width, joins));
                    i = end;
                }
            }
        }

        bool EndsInBreak(Piece piece) => IsBreakAfter(spans[piece.Span].Text[piece.Start + piece.Length - 1]);

        // A line may break after a hyphen or a zero-width space, as after a space.
        static bool IsBreakAfter(char c) => c is '-' or '\u200B';

        static int PieceEnd(string text, int start, PieceKind kind)
        {
            var end = start;
            while (end < text.Length && text[end] != '\n')
            {
                var space = text[end] is ' ' or '\t';
                if (space != (kind == PieceKind.Space))
                    break;

                end++;
                if (kind == PieceKind.Word && IsBreakAfter(text[end - 1]))
                    break;
            }

            return end;
        }
    }
}
