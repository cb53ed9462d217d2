using Tumblewords.Engine.Nodes;

namespace Tumblewords.Game.Tests;

/// <summary>The component a test's own signal handlers belong to; they end when its world is disposed.</summary>
public sealed class TestListener : Component;
