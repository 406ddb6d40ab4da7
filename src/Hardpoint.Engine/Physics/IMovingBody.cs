namespace Hardpoint.Engine.Physics;

/// <summary>A component whose object moves by itself; colliders on that object and below it raise trigger entries.</summary>
internal interface IMovingBody
{
    bool RaisesTriggerEntries { get; }
}
