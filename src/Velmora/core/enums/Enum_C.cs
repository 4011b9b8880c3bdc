using Velmora.EnumCompareSystem;

namespace Velmora;

/// <summary>
/// Cached names, values and value lists of enumerations. After the first use of an enumeration, naming a value,
/// looking up a known text and the scratch-list forms of the value list allocate nothing.
/// </summary>
public static class Enum_C
{
    public static T[] GetEnumItemAll_Func<T>() where T : struct, Enum => EnumContainer<T>.GetEnumItemAll_Func();

    public static List<T> GetEnumItemAll_Func<T>(T[] _exceptEnumArr) where T : struct, Enum =>
        EnumContainer<T>.GetEnumItemAll_Func(true, _exceptEnumArr);

    public static List<T> GetEnumItemAll_Func<T>(bool _isNonAlloc, T[] _exceptEnumArr) where T : struct, Enum =>
        EnumContainer<T>.GetEnumItemAll_Func(_isNonAlloc, _exceptEnumArr);

    public static List<T> GetEnumItemAll_Func<T>(T _exceptEnum1, string? _nonAllocID = null) where T : struct, Enum =>
        EnumContainer<T>.GetEnumItemAll_Func(_exceptEnum1, _nonAllocID);

    public static List<T> GetEnumItemAll_Func<T>(T _exceptEnum1, T _exceptEnum2, string? _nonAllocID = null)
        where T : struct, Enum =>
        EnumContainer<T>.GetEnumItemAll_Func(_exceptEnum1, _exceptEnum2, _nonAllocID);

    public static List<T> GetEnumItemAll_Func<T>(T _exceptEnum1, T _exceptEnum2, T _exceptEnum3, string? _nonAllocID = null)
        where T : struct, Enum =>
        EnumContainer<T>.GetEnumItemAll_Func(_exceptEnum1, _exceptEnum2, _exceptEnum3, _nonAllocID);

    public static string ToString_Func<T>(T _thisItem) where T : struct, Enum => EnumContainer<T>.ToString_NoGC_Func(_thisItem);

    public static T ToEnum_Func<T>(string? _thisItem) where T : struct, Enum => EnumContainer<T>.ToEnum_NoGC_Func(_thisItem);

    public static bool TryToEnum_Func<T>(string? _key, out T _value) where T : struct, Enum =>
        EnumContainer<T>.TryToEnum_Func(_key, out _value);

    public static bool IsEnum_Func<T>(string? _key) where T : struct, Enum => EnumContainer<T>.IsEnum_Func(_key);

    /// <summary>The cached tables of one enumeration, made on first use and kept for the whole run.</summary>
    public static class EnumContainer<T> where T : struct, Enum
    {
        /// <summary>The scratch-list tag of the value lists when the caller gives none.</summary>
        public const string StaticListKey = "이넘_C";

        static T[]? AllEnumItemArr;
        static Dictionary<T, string>? EnumByStrDic;
        static Dictionary<T, int>? EnumByIntDic;
        static Dictionary<string, T>? StrByEnumDic;

        /// <summary>
        /// Fills the tables from the declared values; existing tables keep their contents. Without
        /// <paramref name="_isForced"/> it fills only tables that already exist.
        /// </summary>
        public static void Init_Func(bool _isForced = true)
        {
            if (_isForced)
            {
                EnumByStrDic ??= new Dictionary<T, string>(EnumCompare<T>.Instance);
                EnumByIntDic ??= new Dictionary<T, int>(EnumCompare<T>.Instance);
                StrByEnumDic ??= new Dictionary<string, T>();
            }
            var values = GetEnumItemAll_Func();
            // The names come in the same order as the values, so a value declared under two names gets both.
            var names = Enum.GetNames<T>();
            for (int i = 0; i < values.Length; i++)
            {
                if (EnumByStrDic != null) Velmora_Library.Add_Func(EnumByStrDic, values[i], names[i]);
                if (EnumByIntDic != null) Velmora_Library.Add_Func(EnumByIntDic, values[i], Velmora_Library.ToInt(values[i]));
                if (StrByEnumDic != null) Velmora_Library.Add_Func(StrByEnumDic, names[i], values[i]);
            }
        }

        /// <summary>
        /// Every declared value, ordered by the integer value read as unsigned (non-negative values first). This is
        /// the shared array itself: callers must not change it.
        /// </summary>
        public static T[] GetEnumItemAll_Func()
        {
            if (AllEnumItemArr == null || AllEnumItemArr.Length == 0) AllEnumItemArr = Enum.GetValues<T>();
            return AllEnumItemArr;
        }

        /// <summary>
        /// Every value not in <paramref name="_exceptEnumArr"/>, in the scratch list under "이넘_C" when
        /// <paramref name="_isNonAlloc"/>, else in a new list.
        /// </summary>
        public static List<T> GetEnumItemAll_Func(bool _isNonAlloc, T[] _exceptEnumArr)
        {
            ArgumentNullException.ThrowIfNull(_exceptEnumArr);
            var ints = IntTable();
            var list = _isNonAlloc ? StaticList<T>.Get_Func(StaticListKey, true) : new List<T>();
            foreach (var v in GetEnumItemAll_Func())
            {
                int value = Velmora_Library.GetValue_Func(ints, v);
                bool excluded = false;
                foreach (var except in _exceptEnumArr)
                    if (Velmora_Library.GetValue_Func(ints, except) == value) { excluded = true; break; }
                if (!excluded) list.Add(v);
            }
            return list;
        }

        public static List<T> GetEnumItemAll_Func(T _exceptEnum1, string? _nonAllocID = null)
        {
            int e1 = Velmora_Library.GetValue_Func(IntTable(), _exceptEnum1);
            return GetEnumItemAll_Func(1, e1, 0, 0, _nonAllocID);
        }

        public static List<T> GetEnumItemAll_Func(T _exceptEnum1, T _exceptEnum2, string? _nonAllocID = null)
        {
            var ints = IntTable();
            return GetEnumItemAll_Func(2, Velmora_Library.GetValue_Func(ints, _exceptEnum1),
                Velmora_Library.GetValue_Func(ints, _exceptEnum2), 0, _nonAllocID);
        }

        public static List<T> GetEnumItemAll_Func(T _exceptEnum1, T _exceptEnum2, T _exceptEnum3, string? _nonAllocID = null)
        {
            var ints = IntTable();
            return GetEnumItemAll_Func(3, Velmora_Library.GetValue_Func(ints, _exceptEnum1),
                Velmora_Library.GetValue_Func(ints, _exceptEnum2), Velmora_Library.GetValue_Func(ints, _exceptEnum3),
                _nonAllocID);
        }

        /// <summary>
        /// The values whose integer value is none of the first <paramref name="count"/> excluded ones, in the tag's
        /// scratch list (the excluded values are passed as integers so no predicate is allocated per call).
        /// </summary>
        static List<T> GetEnumItemAll_Func(int count, int e1, int e2, int e3, string? _nonAllocID)
        {
            var ints = IntTable();
            var list = StaticList<T>.Get_Func(Velmora_Library.IsNullOrWhiteSpace_Func(_nonAllocID) ? StaticListKey : _nonAllocID, true);
            foreach (var v in GetEnumItemAll_Func())
            {
                int value = Velmora_Library.GetValue_Func(ints, v);
                if (value == e1 || (count > 1 && value == e2) || (count > 2 && value == e3)) continue;
                list.Add(v);
            }
            return list;
        }

        /// <summary>The value's name; an undeclared value is named by its decimal text, which is then kept.</summary>
        public static string ToString_NoGC_Func(T _key)
        {
            if (!Velmora_Library.IsHave_Func(EnumByStrDic)) Init_Func(true);
            if (EnumByStrDic!.TryGetValue(_key, out var name)) return name;
            name = _key.ToString();
            Velmora_Library.Add_Func(EnumByStrDic, _key, name);
            return name;
        }

        /// <summary>
        /// The value of a text: blank text gives the zero value; a known text is looked up exactly; any other text is
        /// parsed ignoring case and surrounding white space (decimal digits give that integer's value) and then kept
        /// under the text as given. A text that does not parse raises <see cref="ArgumentException"/> and keeps nothing.
        /// </summary>
        public static T ToEnum_NoGC_Func(string? _key)
        {
            if (Velmora_Library.IsNullOrWhiteSpace_Func(_key)) return default;
            if (TryToEnum_Func(_key, out var value)) return value;
            if (!Enum.TryParse(_key, ignoreCase: true, out value))
                throw new ArgumentException($"'{_key}' is not a value of {typeof(T).Name}", nameof(_key));
            Velmora_Library.Add_Func(StrByEnumDic!, _key, value);
            return value;
        }

        /// <summary>Exact, case-sensitive look-up of a name or of a text parsed before.</summary>
        public static bool TryToEnum_Func(string? _key, out T _value)
        {
            _value = default;
            if (Velmora_Library.IsNullOrWhiteSpace_Func(_key)) return false;
            if (!Velmora_Library.IsHave_Func(StrByEnumDic)) Init_Func(true);
            return StrByEnumDic!.TryGetValue(_key, out _value);
        }

        public static bool IsEnum_Func(string? _key)
        {
            if (Velmora_Library.IsNullOrWhiteSpace_Func(_key)) return false;
            if (!Velmora_Library.IsHave_Func(StrByEnumDic)) Init_Func(true);
            return StrByEnumDic!.ContainsKey(_key);
        }

        static Dictionary<T, int> IntTable()
        {
            if (!Velmora_Library.IsHave_Func(EnumByIntDic)) Init_Func(true);
            return EnumByIntDic!;
        }
    }
}
