/*
 * Supplies ProfileUrl as the page that ExternalPageWindow opens on a button click.
 */
using Verdance.Model.Settings;

namespace Verdance.UI.Lobby.Links;

/// <summary>The game's photo profile.</summary>
public sealed class InstagramLinkWindow : ExternalPageWindow
{
    protected override string PageOf(LinkSettings links) => links.ProfileUrl;
}
