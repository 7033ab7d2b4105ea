/*
 * Keys the cameras that GameCamerasController switches between; None precedes any switch.
 */
namespace Vorlyn.Tavrin.Cameras;

public enum CameraType
{
    None = 0,
    Home = 1,
    Game = 2,
    End = 3,
}
