using System.Numerics;

namespace Velmora.Tests.Modules.StatusEffects;

/// <summary>The battle's floating texts, recorded with where and how they show.</summary>
sealed class RecordingPrint : IDamagePrint
{
    public readonly List<string> texts = new();
    public readonly List<(Vector3 position, string text, DmgPrint_Script.DmgPrintType printType)> prints = new();

    public void Activate_Func(Vector3 _position, string _text, DmgPrint_Script.DmgPrintType _printType)
    {
        texts.Add(_text);
        prints.Add((_position, _text, _printType));
    }
}
