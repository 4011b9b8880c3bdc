using Velmora.Tools.ArtGen;

// Draws the placeholder art kit into content/Resources/Sprites.
// Usage: dotnet run --project tools/ArtGen [output folder]
var output = args.Length > 0 ? args[0] : Path.Combine(ArtKit.FindRoot(), "content", "Resources", "Sprites");
foreach (var file in ArtKit.Generate(output))
    Console.WriteLine($"{file}  {new FileInfo(Path.Combine(output, file)).Length / 1024.0:0.0} KiB");
