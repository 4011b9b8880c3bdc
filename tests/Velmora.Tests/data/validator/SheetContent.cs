namespace Velmora.Tests.Data.Validation;

/// <summary>
/// A content folder ("sheets/", the character skeletons of "Skeletons/" and the panels' clips of "Clips/") imported through the real importer
/// into a fresh resource root and checked by the content validator.
/// </summary>
static class SheetContent
{
    public static List<ContentFailure> Validate(string _contentFolder, ContentRoster _roster)
    {
        using var fixture = new TableFixture(Path.Combine(_contentFolder, "sheets"));
        foreach (var folder in (string[])["Skeletons", "Clips"])
        {
            var source = Path.Combine(_contentFolder, folder);
            if (!Directory.Exists(source)) continue;
            var target = Directory.CreateDirectory(Path.Combine(fixture.Scope.Root, folder)).FullName;
            foreach (var file in Directory.GetFiles(source)) File.Copy(file, Path.Combine(target, Path.GetFileName(file)), true);
        }
        return ContentValidator.Validate(TableFixture.Started(), _roster);
    }
}
