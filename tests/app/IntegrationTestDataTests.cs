/*
 * Checks the shipped integration test list against the code: IntegrationTestController.Create must
 * know the test classes it names, and BuildFlags.Declared must hold the flags its enabled entries
 * need.
 */
using System.Text.Json;
using Brivel;

namespace SwimRace.App.Tests;

public sealed class IntegrationTestDataTests
{
    [Fact]
    public void TheShippedDataFileNamesOnlyTestsThisBuildHas()
    {
        var text = File.ReadAllText(Path.Combine(GameContent.Folder, "data", "integration_tests.json"));
        var data = JsonSerializer.Deserialize<IntegrationTestDataRoot>(text)!;

        Assert.NotEmpty(data.data);
        foreach (var entry in data.data.Where(entry => entry.test_class.Length > 0))
        {
            Assert.True(IntegrationTestController.Create(entry.test_class) is not null, entry.test_class + " is no test of this build");
        }
        // Filtering on ContainsKey first keeps the lookup below from throwing for arguments
        // without a flag.
        Assert.All(data.data.Where(entry => entry.enabled && IronSourceTest.ARGUMENT_FLAGS.ContainsKey(entry.argument)),
            entry => Assert.Contains(IronSourceTest.ARGUMENT_FLAGS[entry.argument], BuildFlags.Declared));
    }
}
