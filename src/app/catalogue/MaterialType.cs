/*
 * Names the product kinds by which histories and kind queries are keyed.
 */
namespace Korvela;

public enum MaterialType { Laminate, Linoleum, Wallpaper, Roof, Door, Pvc, Baseboard, Paint, WFP }
