namespace Velmora.DB.TableImporter;

/// <summary>The marker base of the typed table-key classes (one per table, naming a row by its key).</summary>
public abstract class TableDataKeyDropdown
{
}
