namespace Velmora.Tests.Data.Validation;

/// <summary>
/// A content folder ("sheets/" and the character skeletons of "Skeletons/") imported through the real importer
/// into a fresh resource root and checked by the content validator.
/// </summary>
static class SheetContent
{
    public static List<ContentFailure> Validate(string _contentFolder, ContentRoster _roster)
    {
        using var fixture = new TableFixture(Path.Combine(_contentFolder, "sheets"));
        var skeletons = Path.Combine(_contentFolder, "Skeletons");
        if (Directory.Exists(skeletons))
        {
            var target = Directory.CreateDirectory(Path.Combine(fixture.Scope.Root, "Skeletons")).FullName;
            foreach (var file in Directory.GetFiles(skeletons)) File.Copy(file, Path.Combine(target, Path.GetFileName(file)), true);
        }
        return ContentValidator.Validate(TableFixture.Started(), _roster);
    }
}
