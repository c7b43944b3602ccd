using Zelvo.Java;

namespace Marvik.Desktop;

/// <summary>
/// What the handset hands to other apps, given to the desktop's own: the mail program (which also stands in for a share
/// sheet), the opener and the print queue. Each value is one argument.
/// </summary>
/// <param name="handOff">Hears how each hand-off ended, as <see cref="SystemUrlOpener"/> does.</param>
sealed class SystemHandlers(SystemUrlOpener opener, Action<HandOff> handOff) : ISystemHandlers
{
    public bool Mail(string subject, string recipient, string body, bool useHtml, string? attachment) =>
        Mail("mail", subject, recipient, body, attachment);

    public bool Open(string path) => opener.Open("open", path);

    public bool Print(string path, string jobName) => Start("print", path, "lp", ["-t", jobName, path]);

    public bool Share(string text, string title, string? picture) => Mail("share", title, "", text, picture);

    bool Mail(string what, string subject, string recipient, string body, string? attachment) =>
        OperatingSystem.IsLinux()
            ? Start(what, attachment ?? recipient, "xdg-email", MailArguments(subject, recipient, body, attachment))
            : opener.Open(what, MailTo(subject, recipient, body));

    bool Start(string what, string subject, string program, IEnumerable<string> arguments) =>
        SystemProgram.Start(program, arguments, failure => handOff(new(what, subject, program, failure)));

    static List<string> MailArguments(string subject, string recipient, string body, string? attachment)
    {
        List<string> arguments = [];
        void Add(string option, string? value)
        {
            if (!string.IsNullOrEmpty(value))
                arguments.AddRange([option, value]);
        }

        Add("--subject", subject);
        Add("--body", body);
        Add("--attach", attachment);

        // The program would read a leading dash as a switch; as a mail address it stays an address.
        if (recipient.Length > 0)
            arguments.Add(recipient.StartsWith('-') ? "mailto:" + Uri.EscapeDataString(recipient) : recipient);

        return arguments;
    }

    static string MailTo(string subject, string recipient, string body) =>
        $"mailto:{Uri.EscapeDataString(recipient)}?subject={Uri.EscapeDataString(subject)}&body={Uri.EscapeDataString(body)}";
}
