namespace SaveCrashWriter;

/// <summary>
/// One saved state of the crash test: a round number and a payload derived from it, so a reader can tell a
/// complete state from a torn or mixed one.
/// </summary>
public sealed class SavedState
{
    public int round;
    public string payload = "";
    public List<int> values = new();

    public static SavedState Make(int round)
    {
        var state = new SavedState { round = round, payload = new string((char)('가' + round % 100), 50 + round % 400) };
        for (int i = 0; i < 20 + round % 30; i++) state.values.Add(round * 31 + i);
        return state;
    }

    /// <summary>Whether this state is exactly the one <see cref="Make"/> gives for its round.</summary>
    public bool IsWhole()
    {
        var expected = Make(round);
        return payload == expected.payload && values.SequenceEqual(expected.values);
    }
}
