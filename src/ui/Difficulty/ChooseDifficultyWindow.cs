using R3;
using Verdance.Engine.Container;
using Verdance.Engine.UI;
using Verdance.Model.Saves;
using Verdance.Toolkit;
using Verdance.UI.Framework;

namespace Verdance.UI.Difficulty;

/// <summary>Until the level choice has its own window: plays the chosen scenario at its first level.</summary>
public sealed class ChooseDifficultyWindow : WindowPresenter, KiroEcs.Iinitializable
{
    private UIService ui = null!;
    private CoreOptionsData options = null!;
    private Signal newGameRequested = null!;

    public Button playButton { get; set; } = null!;

    public Button closeButton { get; set; } = null!;

    [Inject]
    public void Construct(UIService ui, CoreOptionsData options, Signal newGameRequested)
    {
        this.ui = ui;
        this.options = options;
        this.newGameRequested = newGameRequested;
    }

    public void Initialize()
    {
        closeButton.OnClick.Subscribe(_ => ui.CloseCurrentWindow()).AddTo(disposables.Lifecycle);
        playButton.OnClick.Subscribe(_ =>
        {
            var settings = options.Scenario.Settings;
            options.Difficulty = settings.Difficulty.Levels[0].Difficulty;
            options.IsTutorialEnabled = settings.HasTutorial;
            newGameRequested.Invoke();
        }).AddTo(disposables.Lifecycle);
    }
}
