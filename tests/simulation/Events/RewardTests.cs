/*
 * Checks the rewards offered to the player, the animal card parts awarded after a session, and the
 * exchange of initiative packs for points. Small builders make the settings and services, so a
 * test states just the weights, rarities, drops or counts it depends on. Test bodies run inside
 * Headless.Run because weighted draws need a current engine runtime. Card awards are checked both
 * through the returned cards and through the part counts in the session data, which the service
 * changes in place.
 */
using Verdance.Model.Saves;
using Verdance.Model.Settings;
using Verdance.Simulation.Abilities;
using Verdance.Simulation.Rewards;

namespace Verdance.Simulation.Tests.Events;

public sealed class RewardTests
{
    /// <summary>
    /// The equal default weight keeps weights from favouring any reward, so a test passes its own
    /// weight just when weight is the subject.
    /// </summary>
    private static RewardSettings Reward(CoreAbility ability, int weight = 10) => new() { Ability = ability, Weight = weight };

    private static RewardService Service(EventsWorld world, int itemsPerReward, params RewardSettings[] rewards)
    {
        return new RewardService(world.Abilities(), new RewardsSettings { Rewards = [.. rewards], ItemsPerReward = itemsPerReward });
    }

    [Fact]
    public void An_offer_with_one_relevant_reward_is_filled_up_with_the_first_rewards()
    {
        Headless.Run(() =>
        {
            var world = new EventsWorld().Populate();
            // Without incidents, solving them all matters to nobody.
            var solveA = Reward(new SolveAllIncidentsAbility());
            var solveB = Reward(new SolveAllIncidentsAbility());
            var points = Reward(new AddInitiativeAbility());
            var service = Service(world, 3, solveA, solveB, points);

            var offer = service.RequestReward();

            // The relevant reward comes first, then the configured ones in settings order until
            // three places are filled. The filling ignores both relevance and ability class, as
            // solveA and solveB share one class.
            Assert.Equal([points, solveA, solveB], offer);
            Assert.Equal([points], service.GetRelevantewardItems());
        });
    }

    [Fact]
    public void The_draw_never_offers_two_abilities_of_one_class()
    {
        Headless.Run(() =>
        {
            var world = new EventsWorld().Populate();
            // Two of the three rewards share a class, so an offer of two must hold one of each
            // class. A draw that ignored classes could pair the two AddInitiativeAbility rewards.
            var service = Service(world, 2, Reward(new AddInitiativeAbility()), Reward(new AddInitiativeAbility()), Reward(new ReduceRiskAbility()));

            // The draw is random, so one correct offer would prove little; fifty repeats make a
            // wrong pairing very likely to surface.
            for (var i = 0; i < 50; i++)
            {
                var offer = service.RequestReward();
                Assert.Single(offer, reward => reward.Ability is ReduceRiskAbility);
                Assert.Single(offer, reward => reward.Ability is AddInitiativeAbility);
            }
        });
    }

    [Fact]
    public void A_reward_of_weight_0_is_not_drawn_while_another_weighs_more()
    {
        Headless.Run(() =>
        {
            var world = new EventsWorld().Populate();
            var heavy = Reward(new AddInitiativeAbility(), 10);
            // The weightless reward is listed first, so a service that simply took the first entry
            // would fail here.
            var service = Service(world, 1, Reward(new ReduceRiskAbility(), 0), heavy);

            for (var i = 0; i < 30; i++)
                Assert.Equal([heavy], service.RequestReward());
        });
    }

    /// <summary>
    /// The name goes into both the settings and the record, because parts are credited by matching
    /// names. The parts argument is how many the player already owns.
    /// </summary>
    private static AnimalCardData Card(string name, CardRarity rarity, int parts = 0) =>
        new(new AnimalCardSettings { Name = name, Rarity = rarity }, name, parts);

    private static AnimalCardsDropSettings.CardDropChanceValue Drop(float chance, params CardRarity[] rarities) => new()
    {
        DropChance = chance,
        CardRarityValues = rarities.Select(rarity => new AnimalCardsDropSettings.CardRarityValue { Rarity = rarity, Weight = 10 }).ToList(),
    };

    /// <summary>
    /// For tests where it does not matter which whole numbers are drawn; the overload below lets a
    /// test script them.
    /// </summary>
    private static AnimalCardsService Cards(AppSessionData data, params AnimalCardsDropSettings.CardDropChanceValue[] drops) =>
        Cards(data, new FakeRandom(), drops);

    /// <summary>
    /// Drops are configured for Medium alone. A won session on another difficulty therefore finds
    /// no node, while a lost one does not need any.
    /// </summary>
    private static AnimalCardsService Cards(AppSessionData data, FakeRandom random, params AnimalCardsDropSettings.CardDropChanceValue[] drops) =>
        new(new AnimalCardsDropSettings
        {
            ChanceNodes = [new AnimalCardsDropSettings.CardDropChanceNode { Difficulty = Difficulties.Medium, CardDropChanceValues = [.. drops] }],
        }, random, data);

    /// <summary>
    /// Medium and Easy give the white card, Hard and Impossible the blue one. No drops are passed,
    /// so a loss awards its part without consulting the drop chances.
    /// </summary>
    [Theory]
    [InlineData(Difficulties.Medium, "white")]
    [InlineData(Difficulties.Easy, "white")]
    [InlineData(Difficulties.Hard, "blue")]
    [InlineData(Difficulties.Impossible, "blue")]
    public void A_lost_session_awards_a_part_of_the_difficultys_common_card(Difficulties difficulty, string expected)
    {
        Headless.Run(() =>
        {
            var data = new AppSessionData([], [Card("white", CardRarity.White), Card("blue", CardRarity.Blue)], 0, 0);
            var service = Cards(data);

            Assert.True(service.HasCards(difficulty, false));
            var awarded = Assert.Single(service.GetCards(difficulty, false));

            Assert.Equal(expected, awarded.Name);
            Assert.Equal(1, awarded.PartsCount);
        });
    }

    [Fact]
    public void A_complete_card_is_no_candidate_and_an_eleventh_part_completes_it()
    {
        Headless.Run(() =>
        {
            // Starting from 11 parts, a single award reaches MAX_PARTS_COUNT. From then on the
            // card is left out, so HasCards turns false and GetCards returns an empty list instead
            // of failing.
            var data = new AppSessionData([], [Card("white", CardRarity.White, 11)], 0, 0);
            var service = Cards(data);

            Assert.Single(service.GetCards(Difficulties.Medium, false));
            Assert.Equal(AnimalCardsService.MAX_PARTS_COUNT, data.CardsCollection[0].PartsCount);
            Assert.False(service.HasCards(Difficulties.Medium, false));
            Assert.Empty(service.GetCards(Difficulties.Medium, false));
        });
    }

    [Fact]
    public void A_won_session_gives_each_card_at_most_one_part()
    {
        Headless.Run(() =>
        {
            var data = new AppSessionData([], [Card("a", CardRarity.Purple), Card("b", CardRarity.Purple), Card("c", CardRarity.Purple)], 0, 0);
            // Both drops are certain and three cards qualify, so two different cards must gain a
            // part each. The sum of 2 rules out a card being credited twice.
            var service = Cards(data, Drop(1, CardRarity.Purple), Drop(1, CardRarity.Purple));

            var awarded = service.GetCards(Difficulties.Medium, true);

            Assert.Equal(2, awarded.Select(card => card.Name).Distinct().Count());
            Assert.Equal(2, data.CardsCollection.Sum(card => card.PartsCount));
        });
    }

    [Fact]
    public void A_won_session_with_one_candidate_awards_one_part_for_two_drops()
    {
        Headless.Run(() =>
        {
            var data = new AppSessionData([], [Card("a", CardRarity.Purple), Card("b", CardRarity.White)], 0, 0);
            // The first drop uses up card a, and the white card b does not match the purple drops,
            // so the second drop yields nothing.
            var service = Cards(data, Drop(1, CardRarity.Purple), Drop(1, CardRarity.Purple));

            Assert.Equal(["a"], service.GetCards(Difficulties.Medium, true).Select(card => card.Name));
        });
    }

    [Fact]
    public void A_won_session_whose_drops_all_fail_awards_nothing_though_a_card_was_possible()
    {
        Headless.Run(() =>
        {
            var data = new AppSessionData([], [Card("a", CardRarity.Red)], 0, 0);
            var service = Cards(data, Drop(0, CardRarity.Red));

            // HasCards tells whether a candidate exists and does not roll the chance, so it is
            // true even with a drop chance of 0. For a lost session it is false, as Medium's
            // consolation card is white and the collection holds just a red one.
            Assert.True(service.HasCards(Difficulties.Medium, true));
            Assert.Empty(service.GetCards(Difficulties.Medium, true));
            Assert.False(service.HasCards(Difficulties.Medium, false));
        });
    }

    [Fact]
    public void A_part_goes_to_the_collection_record_of_the_same_name()
    {
        Headless.Run(() =>
        {
            // The scenario's settings are copies, so the card's settings object may differ from the collection's.
            var copy = Card("a", CardRarity.Purple);
            var data = new AppSessionData([], [Card("a", CardRarity.Purple)], 0, 0);
            var random = new FakeRandom();
            var service = Cards(data, random, Drop(1, CardRarity.Purple));
            // Both records are now named "a", with the copy at index 1. It is a separate object,
            // so crediting the drawn object and crediting by name give different results.
            data.CardsCollection = [data.CardsCollection[0], copy];
            // Scripts the next whole-number draw to select index 1, the copy. The part must still
            // land on record 0, the first with that name.
            random.Ints.Enqueue(1);

            service.GetCards(Difficulties.Medium, true);

            Assert.Equal(1, data.CardsCollection[0].PartsCount);
        });
    }

    [Fact]
    public void A_difficulty_without_drops_is_a_settings_error()
    {
        Headless.Run(() =>
        {
            var service = Cards(new AppSessionData([], [Card("a", CardRarity.White)], 0, 0));

            // Hard has no drop node, so a won session throws rather than quietly awarding nothing.
            Assert.Throws<InvalidOperationException>(() => service.GetCards(Difficulties.Hard, true));
        });
    }

    /// <summary>
    /// With two packs, one is spent and 50 + 20 gives 70 points. With none, the call returns false
    /// and both the points and the pack count stay unchanged.
    /// </summary>
    [Theory]
    [InlineData(2, true, 70, 1)]
    [InlineData(0, false, 50, 0)]
    public void An_initiative_pack_turns_into_points(int packs, bool applied, int points, int packsLeft)
    {
        Headless.Run(() =>
        {
            var world = new EventsWorld().Populate();
            var data = new AppSessionData([], [], packs, 0);
            var service = new CoreBoostersService(data, new CoreBoostersSettings { InitiativePointsPerPack = 20 }, world.Organization);

            Assert.Equal(applied, service.TryApplyInitiativePack());
            Assert.Equal(points, world.Organization.InitiativePoints.Value);
            Assert.Equal(packsLeft, data.InitiativePacks.Value);
        });
    }
}
