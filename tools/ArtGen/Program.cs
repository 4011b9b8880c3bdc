using Velmora.Tools.ArtGen;

// Draws the placeholder art kit into Resources/Sprites and the character rigs into Resources/Skeletons.
// Usage: dotnet run --project tools/ArtGen [resources folder]
var resources = args.Length > 0 ? args[0] : Path.Combine(ArtKit.FindRoot(), "content", "Resources");
foreach (var (folder, files) in new[] { ("Sprites", ArtKit.Generate(Path.Combine(resources, "Sprites"))), ("Skeletons", RigKit.Generate(Path.Combine(resources, "Skeletons"))) })
    foreach (var file in files)
        Console.WriteLine($"{folder}/{file}  {new FileInfo(Path.Combine(resources, folder, file)).Length / 1024.0:0.0} KiB");
