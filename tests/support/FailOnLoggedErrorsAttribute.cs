using System.Reflection;
using Verdance.Engine;
using Xunit.Sdk;

namespace Verdance.TestSupport;

/// <summary>
/// Fails a test that logged an error away from any runtime, where no host would see it. Put it on a test assembly; tests that
/// mean to log errors do so through a runtime of their own and check what it collected.
/// </summary>
[AttributeUsage(AttributeTargets.Assembly | AttributeTargets.Class | AttributeTargets.Method)]
public sealed class FailOnLoggedErrorsAttribute : BeforeAfterTestAttribute
{
    [ThreadStatic]
    private static CollectingLogSink? sink;

    public override void Before(MethodInfo methodUnderTest)
    {
        sink = new CollectingLogSink();
        Log.ThreadSink = sink;
    }

    public override void After(MethodInfo methodUnderTest)
    {
        var collected = sink;
        Log.ThreadSink = null;
        sink = null;
        collected?.ThrowOnUnexpectedErrors();
    }
}
