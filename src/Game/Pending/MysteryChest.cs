/*
 * Marks a component as a mystery chest, the type UIMysteryChest takes for its sequence.
 */
namespace WQZoo;

public class MysteryChest : Component;
