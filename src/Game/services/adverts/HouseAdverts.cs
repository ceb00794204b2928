namespace Vortrak.Game.Services.Adverts;

/// <summary>What an interstitial card promotes: one of the game's own cars or events, in both languages.</summary>
public sealed record Promotion(string HeadingEng, string HeadingRus, string TitleEng, string TitleRus, string LineEng, string LineRus);

/// <summary>How a rewarded video ended. The house clip always plays, so it never fails to show.</summary>
public enum VideoResult { Skipped, Finished }

/// <summary>
/// One interstitial of the house advertising service: requested, it answers a moment later that it
/// is loaded or that it failed; shown and closed, it says so. The answer comes later rather than at
/// once, so a service that keeps failing asks again twice a second and not in an endless loop.
/// </summary>
public sealed class HouseInterstitial(Promotion promotion, bool failsToLoad)
{
    /// <summary>Seconds between a request and the service's answer.</summary>
    public const float LoadSeconds = 0.5f;

    double requestedAt = double.NaN;
    bool answered;

    public Promotion Promotion { get; } = promotion;
    public bool IsLoaded { get; private set; }

    public event Action? Closed;
    public event Action<string>? FailedToLoad;

    /// <summary>Asks for the advert at the given real time, in seconds.</summary>
    public void Request(double now) => requestedAt = now;

    /// <summary>The service answers once <see cref="LoadSeconds"/> have passed since the request.</summary>
    public void Tick(double now)
    {
        if (answered || !(now - requestedAt >= LoadSeconds)) return;
        answered = true;
        if (failsToLoad) FailedToLoad?.Invoke("no advert to show");
        else IsLoaded = true;
    }

    /// <summary>The player closed the card.</summary>
    public void Close()
    {
        IsLoaded = false;
        Closed?.Invoke();
    }
}
