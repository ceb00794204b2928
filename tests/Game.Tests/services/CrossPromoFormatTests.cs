/*
 * Feeds texts straight to the parser, the address builders and the language choice, and compares
 * what they return; no server, world or frames are involved. A list is a comment line followed by
 * records of ten fields, and CrossPromoFormat.Parse gives either the entries of the whole list or
 * none. Header and Rally are the valid pieces from which most list cases are put together, so a
 * change to either reaches many cases. The last two tests cover malformed and very large texts,
 * where the parser has to come to an end without throwing and in reasonable time.
 */
using System.Diagnostics;
using Vortrak.Game.Services.CrossPromo;

namespace Vortrak.Game.Tests.Services;

/// <summary>The cross-promotion list as the server writes it, read without a world.</summary>
public class CrossPromoFormatTests
{
    /// <summary>
    /// Names the ten fields in their order: seven names, then icon, bundle and id. The line break
    /// ends the comment and belongs to it.
    /// </summary>
    const string Header = "# en|ru|de|es|pt|fr|cn|icon|bundle|id\n";
    const string Rally = "Rocket Rally|Ракетное ралли|Raketenrallye|Rally Cohete|Rali|Rallye|火箭|rally.png|com.quorvex.rally|101\n";

    /// <summary>
    /// Text before the hash is kept and joined to what follows the break, and only the first
    /// comment goes: "#\n#\n" leaves "#\n". Without a hash the result is false and the rest is
    /// empty, not the input.
    /// </summary>
    [Theory]
    [InlineData("# header\nA|B\n", true, "A|B\n")]
    [InlineData("keep # comment\nnext\n", true, "keep next\n")]
    [InlineData("A\n# last line without its break", true, "A\n")]
    [InlineData("#\n#\n", true, "#\n")]
    [InlineData("no comment at all\n", false, "")]
    [InlineData("", false, "")]
    public void The_comment_runs_from_the_first_hash_through_its_line_break(string text, bool found, string rest)
    {
        Assert.Equal(found, CrossPromoFormat.RemoveComment(text, out string after));
        Assert.Equal(rest, after);
    }

    [Fact]
    public void One_line_of_ten_fields_and_ten_lines_of_one_field_are_the_same_entry()
    {
        var line = Assert.Single(CrossPromoFormat.Parse(Header + Rally));
        // A bar and a line break separate fields alike, so swapping one for the other must not
        // change the entry.
        var lines = Assert.Single(CrossPromoFormat.Parse(Header + Rally.Replace('|', '\n')));
        Assert.Equal(["Rocket Rally", "Ракетное ралли", "Raketenrallye", "Rally Cohete", "Rali", "Rallye", "火箭"], line.Names);
        Assert.Equal(("rally.png", "com.quorvex.rally", "101"), (line.IconName, line.AppBundle, line.AppId));
        Assert.Equal(line.Names, lines.Names);
        Assert.Equal((line.IconName, line.AppBundle, line.AppId), (lines.IconName, lines.AppBundle, lines.AppId));
    }

    /// <summary>
    /// One stray character after the last record is tolerated, two are not. A missing comment, a
    /// missing final break, an eleventh field or a record cut short empties the whole result, even
    /// when a complete record came before.
    /// </summary>
    [Theory]
    [InlineData(Header + Rally + Rally, 2)]
    [InlineData(Header + Rally + "\n", 1)]
    [InlineData(Header + Rally + " ", 1)]
    [InlineData("# windows line ends\r\n" + "A|B|C|D|E|F|G|i.png|b|1\r\n", 1)]
    [InlineData(Header + "A|B|C|D|E|F|G|i.png|b|1|extra\n", 0)]
    [InlineData(Header + Rally + "A|B|C|D|E|F|G|i.png|b\n", 0)]
    [InlineData(Header + "A|B|C|D|E|F|G|i.png|b|1", 0)]
    [InlineData(Rally + Rally, 0)]
    [InlineData(Header, 0)]
    [InlineData(Header + Rally + "  ", 0)]
    [InlineData("#", 0)]
    public void Only_a_whole_list_gives_entries(string text, int entries) =>
        Assert.Equal(entries, CrossPromoFormat.Parse(text).Count);

    [Fact]
    public void An_empty_field_stays_empty_and_a_second_hash_is_plain_text()
    {
        // The eight bars after the name enclose seven empty fields, six names and the icon; with
        // the name, bundle and id that makes ten.
        var entry = Assert.Single(CrossPromoFormat.Parse(Header + "Tank #1||||||||com.x|7\n"));
        Assert.Equal("Tank #1", entry.Names[0]);
        Assert.Equal("", entry.Names[4]);
        Assert.Equal("", entry.IconName);
    }

    /// <summary>
    /// Slashes in the icon's name are escaped, so "../" stays part of one file name instead of
    /// climbing out of the folder. A slash at the end of the server address is not doubled.
    /// </summary>
    [Theory]
    [InlineData("http://127.0.0.1:8080", "tank.png", "http://127.0.0.1:8080/cross/icon/tank.png")]
    [InlineData("https://promo.example/", "../../etc/passwd", "https://promo.example/cross/icon/..%2F..%2Fetc%2Fpasswd")]
    [InlineData("https://promo.example", "a b?c#d", "https://promo.example/cross/icon/a%20b%3Fc%23d")]
    public void An_icon_is_one_file_name_under_the_server_s_icon_folder(string server, string icon, string address) =>
        Assert.Equal(address, CrossPromoFormat.IconAddress(server, icon));

    [Theory]
    [InlineData("https://store.example/apps/", "com.quorvex.tank", "https://store.example/apps/details?id=com.quorvex.tank")]
    [InlineData("https://store.example/apps/", "x&y=\"; rm -rf /", "https://store.example/apps/details?id=x%26y%3D%22%3B%20rm%20-rf%20%2F")]
    [InlineData("", "com.quorvex.tank", "")]
    public void A_store_link_carries_the_escaped_bundle_id(string page, string bundle, string link) =>
        Assert.Equal(link, CrossPromoFormat.StoreLink(page, bundle));

    /// <summary>
    /// With 0 the stored language is ignored and the system's counts, English standing in for one
    /// without a translation, such as "it". With 1 the system is ignored: "rus" gives Russian,
    /// while "eng" and an empty value give English.
    /// </summary>
    [Theory]
    [InlineData(0, "eng", "pt", AvailableLangs.pt)]
    [InlineData(0, "rus", "fr", AvailableLangs.fr)]
    [InlineData(0, "eng", "de", AvailableLangs.de)]
    [InlineData(0, "eng", "ru", AvailableLangs.ru)]
    [InlineData(0, "eng", "zh", AvailableLangs.cn)]
    [InlineData(0, "eng", "es", AvailableLangs.es)]
    [InlineData(0, "rus", "it", AvailableLangs.en)]
    [InlineData(1, "rus", "pt", AvailableLangs.ru)]
    [InlineData(1, "eng", "ru", AvailableLangs.en)]
    [InlineData(1, "", "de", AvailableLangs.en)]
    public void The_system_language_decides_until_the_player_picks_one(int changed, string language, string system, AvailableLangs chosen) =>
        Assert.Equal(chosen, CrossLanguage.Choose(changed, language, system));

    /// <summary>
    /// Ten thousand texts cut, spliced and sprinkled with separators from whole lists, and some of pure
    /// noise: the parser ends every one without an exception, and whatever it returns has ten fields a record.
    /// </summary>
    [Fact]
    public void Ten_thousand_malformed_texts_end_without_an_exception()
    {
        // The fixed seed repeats the same texts on each run, so a failure can be reproduced.
        var random = new Random(19);
        string whole = Header + Rally + Rally.Replace('|', '\n') + Rally;
        char[] alphabet = ['|', '\n', '\r', '#', ' ', 'a', 'Я', '玩', '\0', '\uFFFF'];
        for (int n = 0; n < 10_000; n++)
        {
            var text = new System.Text.StringBuilder();
            switch (n % 3)
            {
                case 0:
                    // The upper bound of Next is exclusive; the + 1 lets the cut also leave the
                    // list whole.
                    text.Append(whole, 0, random.Next(whole.Length + 1));
                    break;
                case 1:
                    text.Append(whole);
                    // Overwrites one to seven characters in place, so the length stays that of the
                    // whole list.
                    for (int k = random.Next(1, 8); k > 0; k--) text[random.Next(text.Length)] = alphabet[random.Next(alphabet.Length)];
                    break;
                default:
                    for (int k = random.Next(400); k > 0; k--) text.Append(alphabet[random.Next(alphabet.Length)]);
                    break;
            }
            // Seven names with icon, bundle and id make up the ten fields of a record.
            foreach (var record in CrossPromoFormat.Parse(text.ToString()))
                Assert.Equal(7, record.Names.Length);
        }
    }

    /// <summary>The largest list the download takes, all separators: the walk stays linear (a quadratic one takes minutes).</summary>
    [Theory]
    [InlineData('|')]
    [InlineData('\n')]
    public void The_largest_text_of_separators_is_read_at_once(char separator)
    {
        // Takes off the two characters of "#\n" and rounds down to a multiple of ten, because a
        // leftover field would void the list. A limit of 262144 gives 262140 separators and 26214
        // records.
        const int fields = (CrossPromoDownload.MaxTextBytes - 2) / 10 * 10;
        string text = "#\n" + new string(separator, fields);
        var clock = Stopwatch.StartNew();
        int records = CrossPromoFormat.Parse(text).Count;
        Assert.True(clock.Elapsed < TimeSpan.FromSeconds(30), $"the parser took {clock.Elapsed.TotalSeconds:0} s");
        // Each separator closes one empty field. The count also shows that the text was really
        // parsed and not turned away early.
        Assert.Equal(fields / 10, records);
    }
}
