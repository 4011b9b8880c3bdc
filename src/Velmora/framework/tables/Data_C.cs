namespace Velmora.DB.TableImporter;

/// <summary>
/// The base of a table row. A row holds no key of its own: its key is its entry in the group's dictionary
/// (imported rows also carry their "Key" column when the row class declares one).
/// </summary>
public abstract class Data_C
{
    /// <summary>Runs the framework's hook, then the project's.</summary>
    public void Init_Func()
    {
        Init_Library_Func();
        Init_Project_Func();
    }

    public virtual void Init_Library_Func() { }

    /// <summary>A row class that overrides this calls the base first.</summary>
    public virtual void Init_Project_Func() { }
}
