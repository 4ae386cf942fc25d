/*
 * Drives the error-checking attribute by hand through two Before and After rounds: a warning
 * passes, while an error makes After throw with the logged text.
 */
using System.Reflection;
using Verdance.Engine;
using Verdance.TestSupport;

namespace Verdance.Engine.Tests.Support;

public class FailOnLoggedErrorsTests
{
    private static readonly MethodInfo Method = typeof(FailOnLoggedErrorsTests).GetMethod(nameof(An_error_logged_away_from_any_runtime_fails_the_test))!;

    [Fact]
    public void An_error_logged_away_from_any_runtime_fails_the_test()
    {
        var check = new FailOnLoggedErrorsAttribute();
        // The thread's sink is put back in the finally block, so a failed assertion cannot leave a
        // changed one behind.
        var outer = Log.ThreadSink;
        try
        {
            check.Before(Method);
            Log.Warning("a warning is fine");
            check.After(Method);

            check.Before(Method);
            Log.Error("lost in the void");
            var failure = Assert.Throws<InvalidOperationException>(() => check.After(Method));
            Assert.Contains("lost in the void", failure.Message, StringComparison.Ordinal);
        }
        finally
        {
            Log.ThreadSink = outer;
        }
    }
}
