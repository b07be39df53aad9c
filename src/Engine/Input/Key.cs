/*
 * Numbers the keys; Input shifts by these values into 64-bit masks, so they must stay below 64.
 */
namespace Youlei.Engine;

public enum Key
{
    Up, Down, Left, Right, Enter, Space, Escape, Backspace, Delete, Home, End,
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
}
