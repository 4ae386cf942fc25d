namespace Vantor.SocialPlatforms.BasicApi;

/// <summary>One achievement as the games services know it.</summary>
public sealed record GameAchievement(string Id, bool IsUnlocked, int CurrentSteps);
