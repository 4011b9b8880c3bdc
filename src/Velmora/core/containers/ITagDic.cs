namespace Velmora.TagDictionarySystem;

/// <summary>A value that carries tags, listed under each of them by a <see cref="TagDictionary{Key, Value}"/>.</summary>
public interface ITagDic<KeyType>
{
    KeyType[] GetTagKey_Func();
}
