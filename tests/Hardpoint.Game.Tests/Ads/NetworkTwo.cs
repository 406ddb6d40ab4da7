/*
 * Inherits everything from TestNetwork, differing from its siblings only in type.
 */
namespace Hardpoint.Game.Tests.Ads;

public sealed class NetworkTwo : TestNetwork;
