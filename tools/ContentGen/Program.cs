using Velmora;
using Velmora.Tools.ContentGen;

// Writes the hero level-up sheet from the level formulas, then prints what the sheets make of the game: each
// stage's plan, the patrol's rates and the economy's totals, so a changed number shows its curve at once.
// Run from anywhere inside the repository: dotnet run --project tools/ContentGen
var root = FindRoot(AppContext.BaseDirectory) ?? FindRoot(Directory.GetCurrentDirectory());
if (root == null)
{
    Console.Error.WriteLine("ContentGen: run it inside the repository (no Velmora.slnx above here)");
    return 1;
}
string sheets = Path.Combine(root, "content", "sheets");
string resources = Path.Combine(root, "content", "Resources");
InfiniteSystemManager.Initialize(new InfiniteSystemManager.DefaultSetting());

string levelUpPath = Path.Combine(sheets, "HeroLvUp.csv");
string headerRows = string.Concat(File.ReadLines(levelUpPath).Take(3).Select(l => l + "\n"));
File.WriteAllText(levelUpPath, HeroLevelUpRows.Sheet(headerRows, out int levelUpRows));
Console.WriteLine($"wrote {levelUpRows} hero level-up rows to content/sheets/HeroLvUp.csv");
Console.WriteLine();

var tables = ContentTables.Load(sheets, resources);
var plans = StageReport.Print(tables, Console.Out);
EconomyReport.PrintPatrol(tables, Console.Out);
var economy = EconomyReport.Compute(tables);

Console.WriteLine();
Console.WriteLine("Totals");
Console.WriteLine($"stages {tables.Stage.GetDataNum}: {plans.Monsters} monsters over {plans.Turns} turns, {plans.Elites} elites spawn" +
    (plans.ElitesNeverSpawned > 0 ? $", {plans.ElitesNeverSpawned} NEVER SPAWN" : "") + $", {plans.Exp:0} experience expected");
Console.WriteLine($"victories pay {economy.Gold:#,0} gold, {economy.BuildMaterial:#,0} build material, {economy.Dia:#,0} gems, {economy.Pieces:#,0} hero pieces");
Console.WriteLine($"stronghold {tables.StrongholdLvUp.GetDataNum} levels cost {economy.StrongholdGold:#,0} gold and {economy.StrongholdMaterial:#,0} build material; " +
    $"wall {economy.WallHp}, tower attack {economy.TowerAtk} at the top");
Console.WriteLine($"a hero's {tables.HeroLvUp.GetMaxLevel_Func()} levels cost {economy.HeroGold:#,0} gold and {economy.HeroPieces:#,0} pieces");
Console.WriteLine("run the import after this: dotnet run --project tools/TableImport -- import content/sheets content/Resources/DB");
return 0;

static string? FindRoot(string start)
{
    for (var dir = new DirectoryInfo(start); dir != null; dir = dir.Parent)
        if (File.Exists(Path.Combine(dir.FullName, "Velmora.slnx"))) return dir.FullName;
    return null;
}
