/*
 * Checks the filter and the output of Debug_C. Init_Func installs a filter that IsLogType_Func
 * asks, while the output methods write without asking it. The filter is static state, so the
 * constructor and Dispose both clear it, and LogCapture collects the lines written in between. The
 * symbol has to stay on top, because C# allows a #define only before other code.
 */
#define Test_Velmora
using Platform;
using static Velmora.Debug_C;

namespace Velmora.Tests.Core.Log;

/// <summary>A filter with the rule the settings asset and the table database use: every bit of the type in the mask.</summary>
sealed class MaskFilter(PrintLogType mask) : IDebug_C
{
    /// <summary>
    /// Clears the bits that the mask holds and accepts the type if none are left. None has no bits
    /// and so passes any mask, while a union fails as soon as one of its bits is missing.
    /// </summary>
    public bool IsLogType_Func(PrintLogType _logType = PrintLogType.Common) => (_logType & ~mask) == 0;
}

public sealed class DebugGateTests : IDisposable
{
    readonly LogCapture log = new();

    public DebugGateTests() => ResetForTests();

    public void Dispose()
    {
        ResetForTests();
        log.Dispose();
    }

    [Fact]
    public void Without_a_filter_every_type_is_off()
    {
        Assert.False(IsInitialized);
        Assert.False(IsLogType_Func());
        // None is off here although a MaskFilter would let it through, because without a filter
        // there is nothing to ask.
        Assert.False(IsLogType_Func(PrintLogType.None));
    }

    [Theory]
    [InlineData(PrintLogType.Common, PrintLogType.Common, true)]
    [InlineData(PrintLogType.Common, PrintLogType.Save, false)]
    [InlineData(PrintLogType.Common, PrintLogType.None, true)]
    [InlineData(PrintLogType.Event | PrintLogType.Event_Begin, PrintLogType.EventAll, false)]
    [InlineData(PrintLogType.Event | PrintLogType.Event_Begin, PrintLogType.Event_Begin, true)]
    [InlineData(PrintLogType.EventAll, PrintLogType.Event_Condition | PrintLogType.Event_Action, true)]
    [InlineData(PrintLogType.Common | PrintLogType.Save, PrintLogType.All, false)]
    [InlineData(PrintLogType.All, PrintLogType.All, true)]
    public void A_type_is_on_only_when_all_of_its_bits_are_in_the_mask(PrintLogType mask, PrintLogType type, bool on)
    {
        Init_Func(new MaskFilter(mask));
        Assert.True(IsInitialized);
        Assert.Equal(on, IsLogType_Func(type));
    }

    [Fact]
    public void A_later_filter_replaces_the_earlier_one()
    {
        Init_Func(new MaskFilter(PrintLogType.Common));
        Init_Func(new MaskFilter(PrintLogType.Save));
        Assert.False(IsLogType_Func());
        Assert.True(IsLogType_Func(PrintLogType.Save));
    }

    /// <summary>
    /// In hexadecimal the values are 0xE400 with four bits set, 0xD000000 with three, and a single
    /// high bit for Common. A changed member value would also change what existing masks let
    /// through.
    /// </summary>
    [Fact]
    public void Unions_have_the_values_of_their_members()
    {
        Assert.Equal(58368, (int)PrintLogType.EventAll);
        Assert.Equal(218103808, (int)PrintLogType.DB_Json);
        Assert.Equal(0x40000000, (int)PrintLogType.Common);
    }

    [Fact]
    public void Output_writes_the_type_text_and_the_message_without_asking_the_filter()
    {
        Init_Func(new MaskFilter(PrintLogType.Common));
        // Save is outside the mask, yet the line is written, so callers have to ask IsLogType_Func
        // themselves if they want filtering.
        Log_Func("x", PrintLogType.Save);
        Warning_Func("x");
        Error_Func("boom", PrintLogType.EventAll);
        // A null message becomes empty text after the type. The call with the boxed 42 below adds
        // no line, so five calls give four.
        Log_Func(null, PrintLogType.Save);
        Log_Func((object)42);

        Assert.Equal(
            new[]
            {
                (LogLevel.Info, "Save : x"),
                (LogLevel.Warning, "Common : x"),
                (LogLevel.Error, "EventAll : boom"),
                (LogLevel.Info, "Save : "),
            },
            log.Lines);
    }

    /// <summary>
    /// A value with a name of its own is written by that name, even when it is a union. Other mixes
    /// list their members, and a bit without a name is written as its number.
    /// </summary>
    [Theory]
    [InlineData(PrintLogType.DB_Json, "DB_Json")]
    [InlineData(PrintLogType.All, "All")]
    [InlineData(PrintLogType.None, "None")]
    [InlineData(PrintLogType.Event | PrintLogType.Save, "Event, Save")]
    [InlineData((PrintLogType)1, "1")]
    public void The_type_text_is_the_flags_rendering(PrintLogType type, string text)
    {
        Log_Func("m", type);
        Assert.Equal(text + " : m", Assert.Single(log.Lines).Message);
    }
}
