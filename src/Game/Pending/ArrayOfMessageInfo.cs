/*
 * Declares an empty class, useful only as a type to name.
 */
namespace ZUVoriv;

public class ArrayOfMessageInfo;
