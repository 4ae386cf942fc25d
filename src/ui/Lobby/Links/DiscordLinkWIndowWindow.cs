using Verdance.Model.Settings;

namespace Verdance.UI.Lobby.Links;

/// <summary>The invitation to the players' chat.</summary>
public sealed class DiscordLinkWIndowWindow : ExternalPageWindow
{
    protected override string PageOf(LinkSettings links) => links.CommunityUrl;
}
