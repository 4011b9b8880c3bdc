using Platform;
using StorageCrashWriter;

// Writes self-checking values into the store without end so a test can kill it mid-write.
// Prints "ready" once every key has been written; checkpoints now and then so kills land there too.
if (args.Length != 1)
{
    Console.Error.WriteLine("usage: StorageCrashWriter <database path>");
    return 2;
}

using var storage = new SqliteStorage(args[0]);
for (int round = 0; ; round++)
{
    for (int k = 0; k < CrashValue.KeyCount; k++)
    {
        string key = CrashValue.Key(k);
        storage.Set(key, CrashValue.Make(key, round, k));
    }
    if (round == 0) Console.WriteLine("ready");
    if (round % 10 == 9) storage.Flush();
}
