using Velmora.Tests.Data.Validation;
using Velmora.Tests.Framework;

namespace Velmora.Tests.Data;

/// <summary>The shipped tables and assets keep every rule of the content: no reference misses, so no lookup falls back to a first row.</summary>
public sealed class ShippedContentValidationTests
{
    [Fact]
    public void The_shipped_content_keeps_every_rule()
    {
        using var scope = ResourceScope.Shipped();

        var failures = ContentValidator.Validate(TableFixture.Started(), ContentRoster.Game);

        Assert.True(failures.Count == 0, $"{failures.Count} failures:\n{string.Join("\n", failures)}");
    }
}
