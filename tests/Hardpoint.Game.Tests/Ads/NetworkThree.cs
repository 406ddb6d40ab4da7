/*
 * Supplies another separate concrete type that inherits its recording from TestNetwork.
 */
namespace Hardpoint.Game.Tests.Ads;

public sealed class NetworkThree : TestNetwork;
