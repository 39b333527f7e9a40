"""The parts that pictures and films are drawn from. Each function returns a fragment of SVG."""
