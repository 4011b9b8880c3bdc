/// <summary>The skeletal-animation body of a battle character.</summary>
public partial class CharacterView_Script
{
    /// <summary>How big a character looks; status-effect visuals are chosen by it.</summary>
    public enum BodySize
    {
        None = 0,
        Small = 10,
        Medium = 20,
        Large = 30,
    }
}
