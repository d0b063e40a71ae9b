using Xunit;

namespace Creakhouse.Tests.Support;

/// <summary>
/// Tests that read or write state held for the whole process (the look sensitivity holder)
/// join this collection, which never runs beside another test.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class ProcessState
{
    public const string Name = "process-wide game state";
}
