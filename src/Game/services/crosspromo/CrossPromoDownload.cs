using System.Collections.Concurrent;
using System.Globalization;
using System.Text;
using StbImageSharp;
using Vortrak.Engine;

namespace Vortrak.Game.Services.CrossPromo;

/// <summary>What the download hands the frame, one of: a log line, the parsed list, or a record's icon (null when it did not come).</summary>
public readonly record struct CrossPromoArrival(LogLevel Level, string? Line, List<CrossPromoRecord>? Records, int Record, Texture2D? Icon)
{
    public static CrossPromoArrival LogLine(LogLevel level, string line) => new(level, line, null, -1, null);
    public static CrossPromoArrival List(List<CrossPromoRecord> records) => new(LogLevel.Info, null, records, -1, null);
    public static CrossPromoArrival Entry(int record, Texture2D? icon) => new(LogLevel.Info, null, null, record, icon);
}

/// <summary>
/// The panel's network work, on a thread of its own so that a frame never waits for it: the list from
/// the server, then each icon in the list's order, the game's own entry skipped. What comes back is
/// untrusted: a list of at most 256 KB, a picture of at most 1 MB and 512 pixels a side, decoded by a
/// managed decoder, each transfer given up after the timeout. The frame takes the results in order from
/// <see cref="TryTake"/>; nothing here touches the world.
/// </summary>
public sealed class CrossPromoDownload : IDisposable
{
    public const int MaxTextBytes = 256 * 1024, MaxPictureBytes = 1024 * 1024, MaxPictureSide = 512;
    public const string Failure = "Ooops, something went wrong... ";
    public static readonly TimeSpan Timeout = TimeSpan.FromSeconds(10);

    readonly ConcurrentQueue<CrossPromoArrival> arrivals = new();
    readonly CancellationTokenSource cancel = new();
    readonly HttpClient client = new() { Timeout = System.Threading.Timeout.InfiniteTimeSpan };
    readonly string url, iconBase, ownBundle;
    readonly TimeSpan timeout;
    readonly int maxIcons;

    /// <summary>At most <paramref name="maxIcons"/> icons are fetched: the records after them are left out.</summary>
    public CrossPromoDownload(string url, string iconBase, string ownBundle, TimeSpan timeout, int maxIcons)
    {
        this.url = url;
        this.iconBase = iconBase;
        this.ownBundle = ownBundle;
        this.timeout = timeout;
        this.maxIcons = maxIcons;
    }

    /// <summary>Set once the last transfer is over, whatever its outcome.</summary>
    public Task Finished { get; private set; } = Task.CompletedTask;

    public void Start() => Finished = Task.Run(Run);

    public bool TryTake(out CrossPromoArrival arrival) => arrivals.TryDequeue(out arrival);

    /// <summary>Stops the transfers: the panel is gone.</summary>
    public void Dispose()
    {
        cancel.Cancel();
        Finished.ContinueWith(_ =>
        {
            client.Dispose();
            cancel.Dispose();
        }, TaskScheduler.Default);
    }

    async Task Run()
    {
        string text;
        try
        {
            text = Encoding.UTF8.GetString(await Fetch(url, MaxTextBytes, "the list")).TrimStart('\uFEFF');
        }
        catch (Exception e) when (IsTransferFailure(e))
        {
            if (!cancel.IsCancellationRequested) Post(LogLevel.Warning, Failure + Why(e, "the list"));
            return;
        }
        Post(LogLevel.Info, "resultText = " + UserText.Quote(text.ReplaceLineEndings("\\n")));
        var records = CrossPromoFormat.Parse(text);
        arrivals.Enqueue(CrossPromoArrival.List(records));
        if (records.Count == 0)
        {
            Post(LogLevel.Warning, Failure + "the list holds no complete entry");
            return;
        }
        int icons = 0;
        for (int i = 0; i < records.Count && icons < maxIcons && !cancel.IsCancellationRequested; i++)
        {
            if (records[i].AppBundle == ownBundle) continue;
            icons++;
            arrivals.Enqueue(CrossPromoArrival.Entry(i, await Icon(records[i].IconName)));
        }
    }

    async Task<Texture2D?> Icon(string iconName)
    {
        string what = "the icon " + UserText.Quote(iconName);
        byte[] data;
        try
        {
            data = await Fetch(CrossPromoFormat.IconAddress(iconBase, iconName), MaxPictureBytes, what);
        }
        catch (Exception e) when (IsTransferFailure(e))
        {
            if (!cancel.IsCancellationRequested) Post(LogLevel.Warning, Failure + Why(e, what));
            return null;
        }
        try
        {
            return Decode(data, what);
        }
        // the decoder answers a damaged picture with exceptions of many kinds; the entry goes on without its icon
        catch (Exception e)
        {
            Post(LogLevel.Warning, Failure + (e is DownloadException ? e.Message : $"{what} is not a picture the game reads ({e.Message})"));
            return null;
        }
    }

    /// <summary>The picture's pixels, rows from the top; its size is read first, so a huge one is refused before it is unpacked.</summary>
    static Texture2D Decode(byte[] data, string what)
    {
        var info = ImageInfo.FromStream(new MemoryStream(data));
        if (info is not { Width: > 0 and <= MaxPictureSide, Height: > 0 and <= MaxPictureSide })
            throw new DownloadException($"{what} is not a picture of at most {MaxPictureSide} pixels a side");
        var image = ImageResult.FromMemory(data, ColorComponents.RedGreenBlueAlpha);
        var texture = new Texture2D(image.Width, image.Height, "cross_icon");
        image.Data.AsSpan(0, texture.Pixels.Length).CopyTo(texture.Pixels);
        return texture;
    }

    /// <summary>The body of a successful answer, refused past <paramref name="limit"/> bytes or the timeout.</summary>
    async Task<byte[]> Fetch(string address, int limit, string what)
    {
        using var deadline = CancellationTokenSource.CreateLinkedTokenSource(cancel.Token);
        deadline.CancelAfter(timeout);
        using var response = await client.GetAsync(address, HttpCompletionOption.ResponseHeadersRead, deadline.Token);
        if (!response.IsSuccessStatusCode) throw new DownloadException($"the server answered {(int)response.StatusCode} for {what}");
        if (response.Content.Headers.ContentLength > limit) throw TooLarge(what, limit);
        await using var stream = await response.Content.ReadAsStreamAsync(deadline.Token);
        var body = new MemoryStream();
        var chunk = new byte[16384];
        while (true)
        {
            int read = await stream.ReadAsync(chunk, deadline.Token);
            if (read == 0) return body.ToArray();
            if (body.Length + read > limit) throw TooLarge(what, limit);
            body.Write(chunk, 0, read);
        }
    }

    static bool IsTransferFailure(Exception e) => e is DownloadException or HttpRequestException or OperationCanceledException or IOException;

    string Why(Exception e, string what) => e switch
    {
        DownloadException => e.Message,
        OperationCanceledException => string.Create(CultureInfo.InvariantCulture, $"no answer for {what} within {timeout.TotalSeconds:0.###} s"),
        _ => $"{what} could not be fetched ({e.Message})",
    };

    static DownloadException TooLarge(string what, int limit) => new($"{what} is larger than {limit / 1024} KB");

    void Post(LogLevel level, string line) => arrivals.Enqueue(CrossPromoArrival.LogLine(level, line));

    sealed class DownloadException(string message) : Exception(message);
}
