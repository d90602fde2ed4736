/*
 * Runs the inherited contract on the in-memory store, where Reopen returns the same instance.
 */
using Dashhound.Engine.Storage;

namespace Dashhound.Engine.Tests.Storage;

public sealed class MemoryKeyValueStoreTests : KeyValueStoreContract
{
    protected override IKeyValueStore Create() => new MemoryKeyValueStore();
}
