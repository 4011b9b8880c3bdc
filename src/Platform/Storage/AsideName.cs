using System.Globalization;

namespace Platform;

/// <summary>
/// The name under which something unreadable is kept instead of being overwritten:
/// "&lt;name&gt;.unreadable-&lt;UTC time as yyyyMMddHHmmss&gt;", then with "-2", "-3" ... while that name is
/// taken, so two kept in one second both survive. The storage file and the save service name theirs alike.
/// </summary>
public static class AsideName
{
    public static string Free(string name, DateTime utcNow, Func<string, bool> isTaken)
    {
        if (utcNow.Kind == DateTimeKind.Local) utcNow = utcNow.ToUniversalTime();
        var stamped = name + ".unreadable-" + utcNow.ToString("yyyyMMddHHmmss", CultureInfo.InvariantCulture);
        var candidate = stamped;
        for (int n = 2; isTaken(candidate); n++) candidate = stamped + "-" + n.ToString(CultureInfo.InvariantCulture);
        return candidate;
    }
}
