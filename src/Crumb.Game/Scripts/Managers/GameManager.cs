/*
 * Adds no state or behaviour of its own to Component.
 */
namespace Managers;

public sealed class GameManager : Component;
