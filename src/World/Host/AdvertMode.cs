namespace QuietHours.World.Host;

/// <summary>How the desktop host answers the game's advert requests.</summary>
public enum AdvertMode
{
    /// <summary>Every request is logged and answered at once, as a host whose advert has just closed would; nothing is shown.</summary>
    Off,

    /// <summary>Interstitial placeholders the player closes (capped, as advert services cap them) and a banner strip.</summary>
    Placeholders,
}
