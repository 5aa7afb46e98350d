/*
 * World.Step ticks implementers once per registration, in phase order, then insertion order.
 */
namespace Lanternfall.Engine.Runtime;

public interface IFrameSystem
{
    void Tick(World world);
}
