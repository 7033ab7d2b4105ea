/*
 * Selects which configured shake GameCamerasController.ShakeCamera applies.
 */
namespace Vorlyn.Tavrin.Cameras;

public enum CameraShakeType
{
    Light = 0,
    Heavy = 1,
}
