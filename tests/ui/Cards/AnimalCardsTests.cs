/*
 * Plays the animal card screens in a HeadlessHost: the tile order of a card, the reveal of a newly
 * won part, the reward window and the album. Each UI test builds a UiSession, sets PartsCount on
 * its cards, shows a widget or window inside host.Run, and then steps frames or clicks before
 * reading the result. Card data lives in the session and the windows only present it, so the tests
 * compare both sides to catch double awards and stale displays.
 */
using System.Numerics;
using Verdance.Engine;
using Verdance.Engine.UI;
using Verdance.Model.Settings;
using Verdance.UI.Cards;
using Verdance.UI.Framework;
using Verdance.UI.Tests.Fixtures;

namespace Verdance.UI.Tests.Cards;

/// <summary>Cards uncover the parts won, the reward awards them once and reveals them, and the album lists what was found.</summary>
public sealed class AnimalCardsTests
{
    /// <summary>
    /// The cast requires a component on a RectTransform; the centre is taken from its current
    /// layout, so it must be read after the window is shown.
    /// </summary>
    private static Vector2 Centre(HeadlessHost host, Component c) => host.Run(() => ((RectTransform)c.Transform).WorldRect.Center);

    [Fact]
    public void A_card_uncovers_its_tiles_in_an_order_fixed_by_its_name()
    {
        // Pinned: the order must not change between runs or machines, or a saved card would show other parts.
        Assert.Equal([2, 3, 8, 0, 9, 4, 7, 1, 10, 6, 11, 5], CardTileOrder.Of("AnimalCards.Bison"));
        // Sorted, the order must give 0 to 11, so each of the twelve tiles is uncovered exactly
        // once.
        Assert.Equal(Enumerable.Range(0, 12), CardTileOrder.Of("AnimalCards.Puffin").Order());
        Assert.NotEqual(CardTileOrder.Of("AnimalCards.Bison"), CardTileOrder.Of("AnimalCards.Puffin"));
    }

    [Fact]
    public void A_fifth_part_shows_the_old_count_first_then_fades_its_tile_after_the_counter()
    {
        using var host = new HeadlessHost();
        var session = host.Run(() => new UiSession());
        var card = session.Card("RedFox");
        // Set before the widget is built: the data already holds 5 while the card first shows 4,
        // leaving the fifth part to be animated.
        card.PartsCount = 5;
        var order = CardTileOrder.Of(card.Name);
        AnimalCardItem item = null!;
        host.Run(() =>
        {
            item = session.Scope.Resolve<UIFactoryBase>().CreateWidget(session.UI.Canvas.Transform, AnimalCardTemplate.Build, card);
            item.DisplayUnlockedPieces();
        });
        // Maps the i-th part won to its child through the card's own order; Tile(4) is therefore
        // the fifth part, not the fifth child.
        Image Tile(int i) => item.partsParent.GetChild(order[i]).GameObject.GetComponent<Image>()!;
        Assert.Equal("4/12", item.partsCount.Text);
        Assert.All(Enumerable.Range(0, 4), i => Assert.Equal(0f, Tile(i).Color.A));
        Assert.Equal(1f, Tile(4).Color.A);

        host.Step(33); // 0.55 s: the counter has turned, the tile has not started
        Assert.Equal("5/12", item.partsCount.Text);
        Assert.Equal(1f, Tile(4).Color.A);
        host.Step(66); // 1.65 s: the tile is gone
        Assert.Equal(0f, Tile(4).Color.A, 3);
        Assert.Equal(1f, Tile(5).Color.A);
        // The grid stays while parts are missing; the complete card in the album test has it
        // hidden.
        Assert.True(item.gridOverlay.ActiveSelf);
    }

    [Fact]
    public void The_reward_awards_once_per_showing_reveals_its_cards_and_skips_to_the_end_on_a_click()
    {
        using var host = new HeadlessHost();
        var session = host.Run(() => new UiSession());
        var window = session.UI.GetWindow<AnimalCardsRewardWindow>()!;
        var closes = 0;
        host.Run(() =>
        {
            session.ToGameScreen();
            session.CoreData.state.difficulty = Difficulties.Hard;
            session.UI.DisplayWindow<AnimalCardsRewardWindow>(true);
            window.OnWindowClosed += () => closes++;
        });
        host.Step();

        // One draw of each of three rarities: three cards, one part each.
        Assert.Equal(3, window.Cards.Count);
        // The parts are already in the session's cards while the reveal is still running, so
        // skipping it cannot lose them.
        Assert.Equal(3, session.Cards.Sum(c => c.PartsCount));
        Assert.All(window.Cards, c => Assert.Equal(1, c.CardData.PartsCount));
        var ok = window.OkButton.GameObject.GetComponent<CanvasGroup>()!;
        // The button is still transparent here, and the skip area takes clicks at its position.
        Assert.Equal(0f, ok.Alpha);

        host.Click(Centre(host, window.OkButton)); // lands on the skip area
        host.Step();
        Assert.Equal(0, closes);
        Assert.False(window.SkipArea.GameObject.ActiveSelf);
        Assert.Equal(1f, ok.Alpha);
        Assert.All(window.Cards, c => Assert.Equal("1/12", c.partsCount.Text));

        host.Click(Centre(host, window.OkButton));
        // The second click comes without a step in between, so a window that did not guard its
        // closing would raise the event twice.
        host.Click(Centre(host, window.OkButton));
        host.Step();
        Assert.Equal(1, closes);
        // The total is still three: neither skipping nor closing awards again.
        Assert.Equal(3, session.Cards.Sum(c => c.PartsCount));
    }

    [Fact]
    public void A_reward_without_drops_is_over_for_a_listener_that_comes_after_it_showed()
    {
        using var host = new HeadlessHost();
        var session = host.Run(() => new UiSession());
        // Twelve parts complete a card, so with all of them full there is nothing left to drop.
        foreach (var card in session.Cards)
            card.PartsCount = 12;
        var window = session.UI.GetWindow<AnimalCardsRewardWindow>()!;
        var closes = 0;
        host.Run(() =>
        {
            session.UI.DisplayWindow<AnimalCardsRewardWindow>(false);
            // Subscribed only after the window has shown and found nothing to award. The late
            // listener must still be told once, or code waiting for the close would hang.
            window.OnWindowClosed += () => closes++;
        });
        Assert.Equal(1, closes);
        Assert.Empty(window.Cards);
    }

    [Fact]
    public void The_album_lists_found_cards_commonest_first_once_however_often_it_opens()
    {
        using var host = new HeadlessHost();
        var session = host.Run(() => new UiSession(lobby: true));
        var album = session.UI.GetWindow<AnimalCardCollectionWindow>()!;
        host.Run(() => session.UI.DisplayWindow<AnimalCardCollectionWindow>());
        // No card has any parts yet, so the album shows its stub in place of a list.
        Assert.True(album.Stub.ActiveSelf);

        // Listed in the reverse of the expected order, so the album cannot pass by keeping the
        // order in which parts were set.
        foreach (var (name, parts) in new[] { ("BlueWhale", 2), ("Pangolin", 12), ("Hedgehog", 1) })
            session.Card(name).PartsCount = parts;
        host.Run(() =>
        {
            session.UI.CloseCurrentWindow();
            // Opened twice more with the same cards; items left over from an earlier opening would
            // appear as duplicates in the list below.
            session.UI.DisplayWindow<AnimalCardCollectionWindow>();
            session.UI.CloseCurrentWindow();
            session.UI.DisplayWindow<AnimalCardCollectionWindow>();
        });
        host.Step();
        var shown = Enumerable.Range(0, album.AnimalCardsRoot.ChildCount).Select(i => album.AnimalCardsRoot.GetChild(i).GameObject.GetComponent<AnimalCardItem>()!).ToList();
        Assert.Equal(["AnimalCards.Hedgehog", "AnimalCards.Pangolin", "AnimalCards.BlueWhale"], shown.Select(c => c.CardData.Name));
        Assert.False(album.Stub.ActiveSelf);
        // The Pangolin has all twelve parts, so its grid is gone.
        Assert.False(shown[1].gridOverlay.ActiveSelf);
        Assert.Equal("2/12", shown[2].partsCount.Text);
    }
}
