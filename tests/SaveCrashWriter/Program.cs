using Platform;
using SaveCrashWriter;
using Velmora.SaveSystem;

// Saves a growing user-data object through the save service in a loop until it is killed.
// Usage: SaveCrashWriter <database file>
using var host = new HeadlessHost();
host.Engine.Storage = new SqliteStorage(args[0]);
var source = new Source();
SaveSystem_Manager.UserDataSource = source;
var save = new SceneObject("SaveSystem_Manager").AddComponent<CrashSave>();
save.Init_Func(0);
for (int round = 0; ; round++)
{
    source.State = SavedState.Make(round);
    save.Save_Func(true);
    if (round == 0) Console.WriteLine("ready");
    host.RunFrame();
}

sealed class Source : IUserDataSource
{
    public SavedState State = SavedState.Make(0);
    public object? GetUserData => State;
}

/// <summary>The save service with a fixed save key, since this process has no project settings holder.</summary>
sealed class CrashSave : SaveSystem_Manager
{
    public const string Key = "Test_UserData";
    public override string? GetSaveKey => Key;
}
