namespace Dashhound.Game.Runner;

/// <summary>The four steering moves: jump, lane left, lane right, slide.</summary>
public enum SwipeDirection { Up = 0, Left = 1, Right = 2, Down = 3 }
