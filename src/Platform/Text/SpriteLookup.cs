namespace Platform;

/// <summary>
/// The sprites a text may show inline with <c>&lt;sprite name=...&gt;</c>, by name. Names are looked up from the
/// text without making strings, so laying out a text with sprites allocates nothing.
/// </summary>
public sealed class SpriteLookup
{
    readonly Dictionary<string, Sprite> sprites = new(StringComparer.Ordinal);
    readonly Dictionary<string, Sprite>.AlternateLookup<ReadOnlySpan<char>> byName;

    public SpriteLookup(IEnumerable<Sprite> sprites)
    {
        byName = this.sprites.GetAlternateLookup<ReadOnlySpan<char>>();
        foreach (var sprite in sprites) this.sprites[sprite.Name] = sprite;
    }

    public int Count => sprites.Count;

    public Sprite? Find(ReadOnlySpan<char> name) => byName.TryGetValue(name, out var sprite) ? sprite : null;
}
