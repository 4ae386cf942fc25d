using R3;

namespace Verdance.Engine;

/// <summary>
/// Frames for the reactive library's per-frame streams (EveryUpdate, EveryValueChanged, frame timers). Installed once per
/// process; each work item goes to the runtime of the thread that registers it, and runs there in registration order.
/// </summary>
internal sealed class EngineFrameProvider : FrameProvider
{
    public static readonly EngineFrameProvider Instance = new();

    public override long GetFrameCount() => Runtime.CurrentOrNull?.Time.FrameCount ?? 0;

    public override void Register(IFrameRunnerWorkItem callback) => Runtime.Current.FrameWork.Add(callback);
}

/// <summary>The per-frame work items of one runtime.</summary>
internal sealed class FrameWorkList
{
    private readonly List<IFrameRunnerWorkItem?> items = new(128);
    private readonly List<IFrameRunnerWorkItem> added = new(16);
    private bool running;

    public void Add(IFrameRunnerWorkItem item)
    {
        if (running)
            added.Add(item);
        else
            items.Add(item);
    }

    public void Run(long frame)
    {
        running = true;
        var removed = false;
        for (var i = 0; i < items.Count; i++)
        {
            var item = items[i];
            if (item is null)
                continue;
            bool keep;
            try
            {
                keep = item.MoveNext(frame);
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
                keep = false;
            }

            if (!keep)
            {
                items[i] = null;
                removed = true;
            }
        }

        running = false;
        if (removed)
            items.RemoveAll(static i => i is null);
        if (added.Count > 0)
        {
            items.AddRange(added);
            added.Clear();
        }
    }
}
