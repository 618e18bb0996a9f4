namespace Game.Tests.Track;

/// <summary>The bike's crash flags are shared by the whole game, so tests that build bikes run one at a time.</summary>
[CollectionDefinition("Motorcycle", DisableParallelization = true)]
public sealed class MotorcycleCollection;
