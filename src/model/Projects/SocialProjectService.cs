namespace Verdance.Model.Projects;

/// <summary>The social page's projects follow the common project rules, so this service has no rules of its own.</summary>
public sealed class SocialProjectService
{
}
