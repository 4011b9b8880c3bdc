namespace Velmora.Tests.Data.Validation;

/// <summary>One broken rule: where it is (sheet, row key, column) and which rule it breaks.</summary>
sealed record ContentFailure(string Rule, string Sheet, string Key, string Column, string Message)
{
    public override string ToString() => $"{Rule} {Sheet} '{Key}' {Column}: {Message}";
}
