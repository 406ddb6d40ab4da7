namespace Hardpoint.Engine.Advertising;

/// <summary>Why the ad network could not start, load or show.</summary>
public enum AdError
{
    /// <summary>The network was asked to load or show before it was initialised.</summary>
    NotInitialized,
    /// <summary>Initialisation was asked with an empty game id.</summary>
    InvalidGameId,
    /// <summary>No placement of the right format has that id.</summary>
    UnknownPlacement,
    /// <summary>The network had no advert to give.</summary>
    NoFill,
    /// <summary>The placement holds no loaded advert.</summary>
    NotReady,
    /// <summary>Another full-screen advert is on screen.</summary>
    AlreadyShowing,
    /// <summary>The advert stopped while it was on screen.</summary>
    PlaybackFailed,
}
