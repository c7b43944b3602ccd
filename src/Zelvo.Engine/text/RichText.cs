/*
 * Turns marked-up text into spans of one look each. The parser goes through the text once,
 * collecting plain characters in a buffer; a tag it accepts flushes that buffer as a span and
 * changes the list of open tags. The look is then worked out afresh from the base font and that
 * list, not undone step by step, which is what lets tags close in any order.
 */
using System.Globalization;
using System.Text;

namespace Zelvo.Engine;

/// <summary>A stretch of text in one look. A null colour takes the label's.</summary>
public readonly record struct TextSpan(string Text, FontStyle Font, Color? Color = null, bool Underline = false, string? Link = null);

/// <summary>
/// Splits marked-up text into spans. Tags: <c>&lt;b&gt;</c>, <c>&lt;i&gt;</c>, <c>&lt;color=#RRGGBB[AA]&gt;</c> or a colour name,
/// <c>&lt;size=N&gt;</c> or <c>N%</c>, <c>&lt;style="Name"&gt;</c> and <c>&lt;link="id"&gt;</c>, each closed by its <c>&lt;/name&gt;</c>;
/// values may be quoted. Tags may nest in any order; anything that is not a known, well-formed tag stays as text.
/// </summary>
public static class RichText
{
    /// <summary>
    /// Consulted only when Color.TryParse rejects the value.
    /// </summary>
    static readonly Dictionary<string, Color> named = new(StringComparer.OrdinalIgnoreCase)
    {
        ["red"] = Color.Red,
        ["green"] = Color.Green,
        ["blue"] = Color.Blue,
        ["white"] = Color.White,
        ["black"] = Color.Black,
        ["yellow"] = Color.Yellow,
        ["grey"] = Color.Grey,
        ["gray"] = Color.Grey,
    };

    /// <summary>Appends the spans of <paramref name="text"/> to <paramref name="spans"/>.</summary>
    /// <param name="sheet">For style tags; without one they stay as text.</param>
    public static void Parse(string text, FontStyle font, TextStyleSheet? sheet, List<TextSpan> spans)
    {
        var parser = new Parser(font, sheet, spans);
        parser.Run(text);
    }

    /// <summary>One span of the whole text, for labels that show their markup.</summary>
    public static void Plain(string text, FontStyle font, List<TextSpan> spans)
    {
        if (text.Length > 0)
            spans.Add(new(text, font));
    }

    /// <summary>A tag that is open, and how it changes the look of what follows it.</summary>
    readonly record struct OpenTag(string Name, TextStyle Change, string? Link, float? SizeFactor);

    sealed class Parser(FontStyle font, TextStyleSheet? sheet, List<TextSpan> spans)
    {
        readonly List<OpenTag> open = [];
        readonly StringBuilder pending = new();
        /// <summary>
        /// Its text stays empty, so that Flush can compare it with an earlier span whose text is
        /// blanked.
        /// </summary>
        TextSpan look = new("", font);

        public void Run(string text)
        {
            for (var i = 0; i < text.Length; i++)
            {
                // Without a '>' or with an unknown tag, only the '<' is kept as text and the scan
                // goes on right after it. In "a<b<i>c" the first try reads "b<i" and fails, and
                // the later "<i>" still opens.
                if (text[i] == '<' && text.IndexOf('>', i + 1) is var end and > 0 && Apply(text.AsSpan(i + 1, end - i - 1)))
                    i = end;
                else
                    pending.Append(text[i]);
            }

            Flush();
        }

        bool Apply(ReadOnlySpan<char> tag) => tag is ['/', .. var name] ? Close(name.Trim()) : Open(tag);

        bool Open(ReadOnlySpan<char> tag)
        {
            var equals = tag.IndexOf('=');
            var name = (equals < 0 ? tag : tag[..equals]).Trim().ToString().ToLowerInvariant();
            // Null means there was no equals sign, which differs from an empty value: "<b>" opens,
            // but "<b=>" stays as text.
            var value = equals < 0 ? null : Unquote(tag[(equals + 1)..].Trim());
            // The percent case has to come before the plain size: "50%" becomes a factor of 0.5,
            // while "50" sets the size itself.
            OpenTag? opened = (name, value) switch
            {
                ("b", null) => new(name, new(Weight: FontWeight.Bold), null, null),
                ("i", null) => new(name, new(Italic: true), null, null),
                ("color", { } colour) when ParseColour(colour) is { } parsed => new(name, new(Color: parsed), null, null),
                ("size", [.. var number, '%']) when ParseNumber(number) is { } percent => new(name, new(), null, percent / 100),
                ("size", { } number) when ParseNumber(number) is { } size => new(name, new(Size: size), null, null),
                ("style", { } styleName) when sheet?.Find(styleName) is { } style => new(name, style, null, null),
                ("link", { Length: > 0 } id) => new(name, new(), id, null),
                _ => null,
            };

            if (opened is not { } tagOpened)
                return false;

            // The look changes first, so that the opening text is drawn in the new style.
            ChangeTo(() => open.Add(tagOpened));
            pending.Append(tagOpened.Change.Opening);
            return true;
        }

        bool Close(ReadOnlySpan<char> tagName)
        {
            var name = tagName.ToString().ToLowerInvariant();
            // Takes the innermost open tag of that name and leaves the others open: in
            // "<b><i>x</b>y" the y is still italic.
            var index = open.FindLastIndex(tag => tag.Name == name);
            if (index < 0)
                return false;

            // Added before the tag is removed, so that the flush in ChangeTo still gives it the
            // closing style.
            pending.Append(open[index].Change.Closing);
            ChangeTo(() => open.RemoveAt(index));
            return true;
        }

        void ChangeTo(Action change)
        {
            // The buffered text belongs to the old look, so it must go out before the list
            // changes.
            Flush();
            change();
            look = new("", font);
            foreach (var tag in open)
                look = Applied(look, tag);
        }

        static TextSpan Applied(TextSpan look, OpenTag tag)
        {
            // Applied from the outermost tag inwards, so inner values win while size factors
            // multiply: at size 20, two nested "50%" tags give 5, but an inner "size=30" gives 30.
            // An underline can be added by an inner tag, not taken away.
            var (change, face) = (tag.Change, look.Font);
            face = face with
            {
                Family = change.Family ?? face.Family,
                Size = (change.Size ?? face.Size) * (tag.SizeFactor ?? 1),
                Weight = change.Weight ?? face.Weight,
                Italic = change.Italic ?? face.Italic,
            };

            return look with
            {
                Font = face,
                Color = change.Color ?? look.Color,
                Underline = look.Underline || change.Underline,
                Link = tag.Link ?? look.Link,
            };
        }

        void Flush()
        {
            if (pending.Length == 0)
                return;

            var text = pending.ToString();
            pending.Clear();
            // Joins text of equal look, so "a<b></b>b" gives the single span "ab". The span
            // extended may be one that the list held before parsing began.
            if (spans is [.., var last] && last with { Text = "" } == look)
                spans[^1] = last with { Text = last.Text + text };
            else
                spans.Add(look with { Text = text });
        }

        /// <summary>
        /// Strips only a matching pair; the pattern needs two characters, so a lone quote is left
        /// alone.
        /// </summary>
        static string Unquote(ReadOnlySpan<char> value) =>
            (value is [var open, .., var close] && open == close && open is '"' or '\'' ? value[1..^1] : value).ToString();

        static Color? ParseColour(string value) =>
            Color.TryParse(value, out var colour) ? colour : named.TryGetValue(value, out var byName) ? byName : null;

        /// <summary>
        /// Reads a point as the decimal sign whatever the system's culture. Zero, negative and
        /// unreadable numbers give null, which leaves the tag as text.
        /// </summary>
        static float? ParseNumber(ReadOnlySpan<char> value) =>
            float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var number) && number > 0 ? number : null;
    }
}
