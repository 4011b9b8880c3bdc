using System.Text;

namespace Velmora;

/// <summary>
/// Process-wide settings of the big-number texts: decimals of the short form, the long-form threshold and the
/// unit suffixes. A game installs its own <see cref="DefaultSetting"/> once at start-up; without one the
/// framework defaults are made on first use. Main thread only.
/// </summary>
public sealed class InfiniteSystemManager
{
    static InfiniteSystemManager? instance;

    Infinite intMaxInf;
    readonly DefaultSetting defaultSetting;

    public int DefaultPoint { get; set; }
    public LongData LongDataValue { get; set; }

    public static InfiniteSystemManager Instance => instance ?? new InfiniteSystemManager(new DefaultSetting());

    /// <summary>Makes a holder from the given settings; it replaces any earlier one.</summary>
    public static void Initialize(DefaultSetting systemSetting) => _ = new InfiniteSystemManager(systemSetting);

    public InfiniteSystemManager(DefaultSetting systemSetting)
    {
        instance = this;
        intMaxInf = new Infinite(int.MaxValue);
        defaultSetting = systemSetting;
        DefaultPoint = systemSetting.GetDefaultPoint();
        LongDataValue = systemSetting.GetLongData();
    }

    public string GetDigitUnit(int unitID) => defaultSetting.GetDigitUnit(unitID);

    internal void AppendDigitUnit(StringBuilder builder, int unitID) => defaultSetting.AppendDigitUnit(builder, unitID);

    /// <summary>
    /// Whether value exceeds 2,147,483,647 × 1000^(setDigit − 1). The reference number keeps the digit it
    /// was last asked with.
    /// </summary>
    public bool IsBiggerThanIntMax(ref Infinite value, int setDigit)
    {
        intMaxInf.SetDigit(setDigit > int.MaxValue - 3 ? int.MaxValue : setDigit + 3);
        return intMaxInf < value;
    }

    /// <summary>The settings object; subclass it to change the defaults. Its units are read once, when it is made.</summary>
    public class DefaultSetting
    {
        public string[] units;

        public DefaultSetting() => units = GetDigitUnitArr();

        public virtual int GetDefaultPoint() => 1;

        public virtual LongData GetLongData() => new(3, 999);

        public virtual string[] GetDigitUnitArr()
        {
            var letters = new string[26];
            for (int i = 0; i < letters.Length; i++) letters[i] = ((char)('A' + i)).ToString();
            return letters;
        }

        /// <summary>
        /// The unit text of a unit id, numbered bijectively over the unit table: with six units K..E, id 5 is
        /// E, 6 is KK and 42 is KKK. Id 0 belongs to the thousands.
        /// </summary>
        public string GetDigitUnit(int unitID)
        {
            if (unitID >= 0 && unitID < UnitCount) return units[unitID];
            var builder = new StringBuilder();
            AppendDigitUnit(builder, unitID);
            return builder.ToString();
        }

        public void GetDigitUnit(int unitID, ref string unitStr) => unitStr += GetDigitUnit(unitID);

        internal void AppendDigitUnit(StringBuilder builder, int unitID)
        {
            int count = UnitCount;
            if (unitID >= count) AppendDigitUnit(builder, unitID / count - 1);
            builder.Append(units[unitID % count]);
        }

        int UnitCount => units is { Length: > 0 }
            ? units.Length
            : throw new InvalidOperationException("The big-number unit table is empty; a unit text cannot be made.");
    }
}
