namespace Vantor.SocialPlatforms.Android;

/// <summary>How a sign-in ended.</summary>
public enum SignInStatus
{
    Success,
    InternalError,
    Canceled,
}

/// <summary>How a saved-game step ended.</summary>
public enum SavedGameRequestStatus
{
    Success,
    TimeoutError,
    InternalError,
    AuthenticationError,
    BadInputError,
}

/// <summary>Where a saved game is read from.</summary>
public enum DataSource
{
    ReadCacheOrNetwork,
    ReadNetworkOnly,
}

/// <summary>Which copy wins when two devices wrote the same saved game.</summary>
public enum ConflictResolutionStrategy
{
    UseLongestPlaytime,
    UseMostRecentlySaved,
}

/// <summary>What the games services know of one saved game.</summary>
public interface ISavedGameMetadata
{
    string Filename { get; }

    bool IsOpen { get; }

    TimeSpan TotalTimePlayed { get; }

    string Description { get; }
}

/// <summary>The metadata written with a saved game.</summary>
public sealed record SavedGameMetadataUpdate(TimeSpan PlayedTime, string Description);
