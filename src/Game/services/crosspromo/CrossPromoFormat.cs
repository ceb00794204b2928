namespace Vortrak.Game.Services.CrossPromo;

/// <summary>One game of the list: its name in the seven languages (in the order of <see cref="AvailableLangs"/>), its icon file and its store ids.</summary>
public sealed record CrossPromoRecord(string[] Names, string IconName, string AppBundle, string AppId);

/// <summary>
/// The text the cross-promotion server sends: one comment (from the first "#" to the end of its line),
/// then records of ten fields: the seven names, the icon file, the bundle id and the store id. A field
/// ends at the first "|" or line break after its start, whichever comes first; the list ends, after a
/// whole record, where the rest is empty, one line break or one blank. Anything else (no "#", a record
/// cut short, a last field with nothing to end it) gives no entry at all: a list that did not arrive
/// whole is not shown in part. Windows line ends count as line breaks; a second "#" is plain text.
/// </summary>
public static class CrossPromoFormat
{
    public const int Fields = 10;
    static readonly char[] FieldEnds = ['|', '\n'];

    /// <summary>The text without its comment, the line break that ends it included; false when there is no "#".</summary>
    public static bool RemoveComment(string text, out string rest)
    {
        int hash = text.IndexOf('#');
        if (hash < 0)
        {
            rest = "";
            return false;
        }
        int lineEnd = text.IndexOf('\n', hash);
        rest = lineEnd < 0 ? text[..hash] : string.Concat(text.AsSpan(0, hash), text.AsSpan(lineEnd + 1));
        return true;
    }

    /// <summary>The records of a downloaded text, comment and all; empty when the text is not a whole list.</summary>
    public static List<CrossPromoRecord> Parse(string downloaded)
    {
        var records = new List<CrossPromoRecord>();
        if (!RemoveComment(downloaded.ReplaceLineEndings("\n"), out string text)) return records;
        var fields = new string[Fields];
        int position = 0, field = 0;
        while (true)
        {
            // each field moves past its separator, so the walk ends within the text's length
            int end = text.IndexOfAny(FieldEnds, position);
            if (end < 0) return [];
            fields[field++] = text[position..end];
            position = end + 1;
            bool ended = position == text.Length || (position == text.Length - 1 && text[position] is '\n' or ' ');
            if (field < Fields) continue;
            records.Add(new CrossPromoRecord(fields[..7], fields[7], fields[8], fields[9]));
            field = 0;
            if (ended) return records;
        }
    }

    /// <summary>Where an icon is on the server: the base address, "/cross/icon/" and the file name, escaped so it stays one file name there.</summary>
    public static string IconAddress(string serverBase, string iconName) =>
        serverBase.TrimEnd('/') + "/cross/icon/" + Uri.EscapeDataString(iconName);

    /// <summary>A game's page on the store's web site, or empty when no store page is set: the bundle id is escaped.</summary>
    public static string StoreLink(string storePage, string appBundle) =>
        storePage.Length == 0 ? "" : storePage + "details?id=" + Uri.EscapeDataString(appBundle);
}
