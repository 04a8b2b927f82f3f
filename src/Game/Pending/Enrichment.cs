/*
 * Lets code tell enrichments from other zoo objects by type alone.
 */
namespace WQZoo;
public class Enrichment : ZooObject;
