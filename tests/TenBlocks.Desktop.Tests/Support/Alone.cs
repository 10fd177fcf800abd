namespace TenBlocks.Desktop.Tests.Support;

/// <summary>
/// The test classes that must not run beside each other: the smoke tests' windows open on the one
/// X display of the test run, and a window another covers reads back the other's pixels in its
/// screenshot. The classes of this collection take turns; the collection runs beside the others,
/// whose worlds draw nothing on the display.
/// </summary>
[CollectionDefinition(Name)]
public sealed class Alone
{
    public const string Name = "One window at a time";
}
