namespace Verdance.Model.Projects;

/// <summary>Reserved for the social projects' own rules; the social page's projects follow the common project rules for now.</summary>
public sealed class SocialProjectService
{
}
