/*
 * Makes billboards a distinct type of zoo object with no behaviour of their own.
 */
namespace WQZoo;
public class Billboard : ZooObject;
