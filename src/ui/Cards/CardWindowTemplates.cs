using Verdance.Engine;
using Verdance.Engine.UI;
using Verdance.Engine.UI.Kit;
using Verdance.UI.Framework;
using Verdance.UI.Lobby;
using Verdance.UI.Texts;

namespace Verdance.UI.Cards;

/// <summary>The stand-in collection: its title and a close button.</summary>
public static class CardWindowTemplates
{
    public static WindowPresenter Collection(Transform parent)
    {
        var (title, close) = (new Ref<TextBlock>(), new Ref<Button>());
        var window = LobbyPopupTemplate.Build<AnimalCardCollectionWindow>(parent, "AnimalCardCollectionWindow", (480, 160), title, close, new Spacer(8));
        window.closeButton = close.Value;
        window.GameObject.AddComponent<LocalizedKeys>().Add(title.Value, "Lobby.Menu.Cards");
        return window;
    }
}
