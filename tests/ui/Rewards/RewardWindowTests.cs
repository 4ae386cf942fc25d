/*
 * Checks the lootbox window in three respects: how cards are dealt into stacks, how one is chosen
 * and confirmed, and which audio source a card sounds on. The first two tests open the window for
 * a box entity with an observable that tells when the box has opened, then step until IsChoosing.
 * The third displays no window: it makes a single card from the window's template and injects it
 * from a child scope with sound bindings of its own. Where a test replaces the session's reward
 * list, it does so before opening, because the cards are drawn from it.
 */
using System.Numerics;
using R3;
using Verdance.Engine;
using Verdance.Engine.UI;
using Verdance.Model.Settings;
using Verdance.UI.Framework;
using Verdance.UI.Rewards;
using Verdance.UI.Tests.Fixtures;

namespace Verdance.UI.Tests.Rewards;

/// <summary>The lootbox's reveal and choice, driven by the box's opening signal and clicks.</summary>
public sealed class RewardWindowTests
{
    /// <summary>
    /// Cards move and change size, so the centre is worked out anew for each click.
    /// </summary>
    private static Vector2 Centre(HeadlessHost host, Component c) => host.Run(() => ((RectTransform)c.Transform).WorldRect.Center);

    [Fact]
    public void Every_stack_settles_on_a_choosable_card_laid_over_the_read_only_ones()
    {
        using var host = new HeadlessHost();
        var session = host.Run(() => new UiSession());
        host.Run(session.ToGameScreen);

        // Three to choose and seven others: the third read-only card of stack 0 falls due with its choosable card.
        session.Rewards.ItemsPerReward = 3;
        // Ten rewards of equal weight, told apart by their values 1 to 10: three are offered, and
        // the other seven become the read-only cards.
        session.Rewards.Rewards = [.. Enumerable.Range(1, 10).Select(i => new RewardSettings
        {
            Ability = new AddInitiativeAbility { Value = i }, Weight = 10, Description = "Rewards.InitiativeSmall.Description", Illustration = Sprite.Icon("coins"),
        })];
        var window = session.UI.GetWindow<RewardWindow>()!;
        // A subject leaves the moment of opening to the test, so the state before the signal can
        // be checked as well.
        var opened = new Subject<Unit>();
        var box = host.Run(() => session.Contexts.Game.CreateEntity());
        host.Run(() => RewardWindow.Open(session.UI, box, opened));
        host.Step(10);
        Assert.Same(window, session.UI.CurrentWindow);
        // The window is already the current one, but its object stays hidden until the box signals
        // that it has opened.
        Assert.False(window.GameObject.ActiveSelf);
        host.Run(() => opened.OnNext(Unit.Default));
        // The reveal may take up to 300 steps; if choosing has not begun by then, the assert fails
        // instead of the test running on.
        Assert.True(host.StepUntil(() => window.IsChoosing, 300));

        var stacks = Enumerable.Range(0, 3).Select(i => window.itemsRoot.GetChild(i)).ToList();
        var counts = stacks.Select(s => s.ChildCount).ToList();
        // Dealt in turn over three stacks, seven read-only cards make 3, 2 and 2; one choosable
        // card on each brings that to 4, 3 and 3.
        Assert.Equal([4, 3, 3], counts);
        // The last child is the top card of its stack.
        var top = stacks.Select(s => s.GetChild(s.ChildCount - 1).GameObject.GetComponent<RewardWidget>()!).ToList();
        Assert.All(top, card => Assert.False(card.IsReadonly));
        // Stack 0 has children 0 to 3: 3 is the choosable card, and 2 is the read-only one due at
        // the same time, which must stay beneath it.
        Assert.True(stacks[0].GetChild(2).GameObject.GetComponent<RewardWidget>()!.IsReadonly);
        // One active card per stack: the covered ones are switched off but remain as children,
        // which is why the counts above include them.
        Assert.All(stacks, s => Assert.Equal(1, Enumerable.Range(0, s.ChildCount).Count(i => s.GetChild(i).GameObject.ActiveSelf)));
    }

    [Fact]
    public void The_chosen_card_is_confirmed_its_reward_applied_and_the_box_gone()
    {
        using var host = new HeadlessHost();
        var session = host.Run(() => new UiSession());
        host.Run(session.ToGameScreen);
        session.Rewards.Rewards = [session.Rewards.Rewards[0], session.Rewards.Rewards[2], session.Rewards.Rewards[3]];
        var window = session.UI.GetWindow<RewardWindow>()!;
        var box = host.Run(() => session.Contexts.Game.CreateEntity());
        // Observable.Return gives its value on subscription, so the reveal starts without a
        // separate signal.
        host.Run(() => RewardWindow.Open(session.UI, box, Observable.Return(Unit.Default)));
        Assert.True(host.StepUntil(() => window.IsChoosing, 300));
        host.Step(30);
        // The read-only cards are still under the root but switched off, so the filter leaves the
        // cards that can be chosen.
        var cards = window.itemsRoot.GetComponentsInChildrenList<RewardWidget>().Where(c => c.GameObject.ActiveInHierarchy).ToList();
        Assert.Equal(2, cards.Count);
        // With nothing selected, the button is disabled and also fully transparent.
        Assert.False(window.confirmButton.Interactable);
        Assert.Equal(0f, window.confirmButton.GameObject.Group().Alpha);

        // One initiative reward and the loyalty reward are drawn; the other initiative reward only flips past.
        var initiative = cards.Single(c => c.Reward.Ability is AddInitiativeAbility);
        // Picked by ability, so the test does not depend on which stack the card landed on.
        var other = cards.Single(c => c != initiative);
        // The card that will not be kept is clicked first, so that the second click has a
        // selection to move and not only one to make.
        host.Click(Centre(host, other));
        host.Step(30);
        Assert.Same(other.Reward, window.Selected.Value);
        Assert.True(other.selectionCheckMark.ActiveSelf);
        // The size is read from the card itself, so restyling it does not break the check; the
        // thirty steps before leave time for the scaling to finish.
        Assert.Equal(other.selectedSize, other.Transform.LocalScale.X, 3);
        host.Click(Centre(host, initiative));
        host.Step(30);
        Assert.False(other.selectionCheckMark.ActiveSelf);
        Assert.Equal(1f, other.Transform.LocalScale.X, 3);
        Assert.True(window.confirmButton.Interactable);

        // Read just before confirming, so the difference is what the chosen reward adds and
        // nothing from earlier.
        var points = session.Organization.InitiativePoints.Value;
        host.Click(Centre(host, window.confirmButton));
        // Confirming clears up everything at once: the box entity is destroyed, the window is no
        // longer current and no card is left under its root.
        Assert.True(box.IsDestroyed);
        Assert.NotSame(window, session.UI.CurrentWindow);
        Assert.Empty(window.itemsRoot.GetComponentsInChildrenList<RewardWidget>());
        Assert.Equal(points + ((AddInitiativeAbility)initiative.Reward.Ability).Value, session.Organization.InitiativePoints.Value);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_card_sounds_on_its_stacks_source_or_the_interface_source_and_never_cuts_off_the_music(bool stackSource)
    {
        using var host = new HeadlessHost();
        var session = host.Run(() => new UiSession());
        // The window is not displayed here; it only lends its card template, its root and its
        // selection.
        var window = session.UI.GetWindow<RewardWindow>()!;
        // The clips are told apart by reference, so their ten empty samples do not matter.
        var (showup, tune) = (new AudioClip("Showup", new float[10], 1, 44100), new AudioClip("Tune", new float[10], 1, 44100));
        var (music, interfaceSound, stack) = host.Run(() =>
            (new GameObject("Music").AddComponent<AudioSource>(), new GameObject("Interface").AddComponent<AudioSource>(), new GameObject("Stack").AddComponent<AudioSource>()));
        // The tune marks the music's source: if the card took that source for its own sound, this
        // clip would be replaced and the check at the end would fail.
        music.Clip = tune;
        // The scene binds every one of its sources by type, the music's first.
        var scope = session.Scope.CreateChild("Sounds");
        scope.Bind<AudioSource>().ToInstance(music);
        scope.Bind<AudioSource>().ToInstance(interfaceSound);
        // The interface source is bound again in a type of its own, so it can be asked for without
        // choosing among the plain AudioSource bindings.
        scope.BindInstance(new UIAudioSource(interfaceSound));
        scope.Bind<Platform.Sound.SoundService>();
        scope.BindInstance(new CoreSoundSettings { RewardItemShowup = new AudioClipData { Clip = showup, Volume = 1 } });
        scope.Start();

        host.Run(() =>
        {
            var card = window.widgetTemplate(window.itemsRoot);
            // With a stack source in the list, the card gets it as an explicit argument; without
            // one, it has to fall back on the interface source, though the scope also offers the
            // music's.
            object[] parameters = stackSource ? [stack, session.Rewards.Rewards[0], window.Selected, false] : [session.Rewards.Rewards[0], window.Selected, false];
            scope.Inject(card, parameters);
            // Runs after the injection, so the sources and the sound settings are in place by
            // then.
            card.Initialize();
        });

        Assert.Same(tune, music.Clip);
        // The clip on the expected source shows where the card sounded: its stack when one was
        // given, the interface otherwise.
        Assert.Same(showup, stackSource ? stack.Clip : interfaceSound.Clip);
    }
}
