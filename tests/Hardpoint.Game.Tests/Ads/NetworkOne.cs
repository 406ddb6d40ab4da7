/*
 * Adds nothing to TestNetwork except a distinct concrete type to instantiate.
 */
namespace Hardpoint.Game.Tests.Ads;

public sealed class NetworkOne : TestNetwork;
