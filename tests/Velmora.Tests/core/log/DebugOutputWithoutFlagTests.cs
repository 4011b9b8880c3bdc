/*
 * Checks that a build without the flag drops the Debug_C output calls, arguments included, while
 * IsLogType_Func still reports the mask set through Init_Func.
 */
namespace Velmora.Tests.Core.Log;

// This file is compiled without the developer-log flag, as a release build of the game is.
public sealed class DebugOutputWithoutFlagTests : IDisposable
{
    readonly LogCapture log = new();

    public void Dispose() => log.Dispose();

    [Fact]
    public void Output_calls_vanish_with_their_arguments_while_the_gate_still_answers()
    {
        int evaluated = 0;
        // Counting its own runs shows whether the argument was evaluated at all, which an empty
        // log alone could not.
        string Message() { evaluated++; return "x"; }

        Debug_C.Init_Func(new MaskFilter(Debug_C.PrintLogType.Common));
        try
        {
            if (Debug_C.IsLogType_Func()) Debug_C.Log_Func(Message());
            Debug_C.Warning_Func(Message());
            Debug_C.Error_Func(Message(), Debug_C.PrintLogType.Save);
            Assert.True(Debug_C.IsLogType_Func());
        }
        finally
        {
            Debug_C.ResetForTests();
        }

        Assert.Equal(0, evaluated);
        Assert.Empty(log.Lines);
    }
}
