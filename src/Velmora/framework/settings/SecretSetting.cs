namespace Velmora;

/// <summary>
/// One setting of the user's own (an app ID, a key, a token): the settings asset names it, and
/// <see cref="UserSecrets"/> supplies its value from the user's configuration. Its text form tells only whether
/// it is set, so a log line or a display of the settings never shows the value.
/// </summary>
public sealed class SecretSetting
{
    /// <summary>The name under which the user's configuration holds the value, such as "MMP_DEV_KEY".</summary>
    public string Name { get; }

    public SecretSetting(string _name) => Name = _name;

    /// <summary>The value for the code that hands it to its service; empty text when the user has not set it.</summary>
    public string GetValue_Func() => UserSecrets.Current.Get_Func(Name) ?? "";

    public bool IsSet => !string.IsNullOrWhiteSpace(UserSecrets.Current.Get_Func(Name));

    public override string ToString() => Name + (IsSet ? " (set)" : " (not set)");
}
